using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The desktop's share sheet, which the phone bridge's chooser opens: a kit dialog over everything showing the text
/// to share, a control that copies it to the clipboard and one that closes the sheet. Like a phone's, it tells the
/// game nothing of what the player did.
/// </summary>
public sealed class ShareSheet : Behaviour
{
    public const int SortingOrder = 20000;
    public const string CopyLabel = "Copy";
    public const string CopiedLabel = "Copied";

    private const float CopiedSeconds = 1.5f;

    private string _text = string.Empty;
    private float _copiedUntil = float.NegativeInfinity;

    public Dialog Sheet { get; set; } = null!;

    public UiText Shown { get; set; } = null!;

    public UiText CopyText { get; set; } = null!;

    /// <summary>Shows the text on the scene's sheet, making the sheet the first time.</summary>
    public static void Show(string text)
    {
        var sheet = FindFirst<ShareSheet>() ?? Build();
        sheet.Open(text);
    }

    public void Open(string text)
    {
        _text = text;
        Shown.Text = text;
        _copiedUntil = float.NegativeInfinity;
        Sheet.Open();
    }

    public void Copy()
    {
        UiSound.Click();
        GameApp.Clipboard.Text = _text;
        _copiedUntil = Time.UnscaledTime + CopiedSeconds;
    }

    public void Close()
    {
        UiSound.Click();
        Sheet.Close();
    }

    protected override void OnFrame() => CopyText.Text = Time.UnscaledTime < _copiedUntil ? CopiedLabel : CopyLabel;

    private static ShareSheet Build()
    {
        var canvas = UiKit.Canvas("Share sheet", SortingOrder);
        var dialog = UiKit.Dialog(canvas.Transform, "Share", "Share box", "Share Tidefin", new Vector2(1000f, 420f));
        var well = UiKit.Box(dialog.Panel.Transform, "Text well", UiAnchor.Top, new Vector2(920f, 180f), new Vector2(0f, 108f));
        UiKit.Fill(well, Palette.Abyss.WithAlpha(0.45f), 18f, blocks: false);
        var shown = UiKit.Label(well.Transform, "Text", string.Empty, Fonts.Small, Palette.Text, UiAnchor.Stretch, new Vector2(-48f, -36f), alignment: TextAlignment.TopLeft);
        var copy = dialog.AddButton("Copy", CopyLabel, Palette.Gold);
        var close = dialog.AddButton("Close", "Close", Palette.Lagoon);
        var sheet = canvas.GameObject.AddComponent<ShareSheet>(s =>
        {
            s.Sheet = dialog;
            s.Shown = shown;
            s.CopyText = copy.GameObject.GetComponentInChildren<UiText>(includeInactive: true)!;
        });
        copy.Clicked.Add(sheet, sheet.Copy);
        close.Clicked.Add(sheet, sheet.Close);
        return sheet;
    }
}
