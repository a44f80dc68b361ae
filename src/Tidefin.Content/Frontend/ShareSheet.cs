using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The desktop's share sheet, which the phone bridge's chooser opens: the text to share, a control that copies it
/// to the clipboard and one that closes the sheet. Like a phone's, it tells the game nothing of what the player did.
/// </summary>
public sealed class ShareSheet : Behaviour
{
    public const int SortingOrder = 20000;

    private const float CopiedSeconds = 1.5f;

    private string _text = "";
    private float _copiedUntil = float.NegativeInfinity;

    public GameObject Sheet { get; set; } = null!;

    public UiText Shown { get; set; } = null!;

    public UiText CopyLabel { get; set; } = null!;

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
        Sheet.SetActive(true);
        Sheet.Transform.GetChild(0).LocalScale = Vector3.Zero;
        Tween.Scale(Sheet.Transform.GetChild(0), 1f, 0.3f).Eased(EaseCurve.OutBack).Unscaled();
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
        Sheet.SetActive(false);
    }

    protected override void OnFrame() => CopyLabel.Text = Time.UnscaledTime < _copiedUntil ? "Copied" : "Copy";

    private static ShareSheet Build()
    {
        var canvas = UiKit.Canvas("Share sheet", SortingOrder);
        var (shade, card) = MenuWidgets.Dialog(canvas, "Share", new Vector2(860f, 400f), "Share Tidefin");
        var well = UiKit.Box(card.Transform, "Text well", UiAnchor.Center, new Vector2(760f, 150f), new Vector2(0f, -10f));
        well.AddComponent<UiImage>(image =>
        {
            image.Color = Palette.DeepNavy.WithAlpha(0.6f);
            image.CornerRadius = 16f;
        });
        var shown = UiKit.Label(UiKit.Box(well.Transform, "Text", UiAnchor.Stretch, new Vector2(-40f, -30f)), "", 24f, Palette.Foam, TextAlignment.TopLeft);
        shown.Wrap = true;

        var sheet = canvas.GameObject.AddComponent<ShareSheet>(s =>
        {
            s.Sheet = shade;
            s.Shown = shown;
        });
        var size = new Vector2(210f, UiKit.ButtonHeight);
        var copy = MenuWidgets.Button(card.Transform, "Copy", "Copy", UiAnchor.Bottom, size, new Vector2(-125f, -62f), Palette.Gold, Palette.DeepNavy);
        copy.Clicked.Add(sheet, sheet.Copy);
        sheet.CopyLabel = copy.GetComponent<UiText>()!;
        var close = MenuWidgets.Button(card.Transform, "Close", "Close", UiAnchor.Bottom, size, new Vector2(125f, -62f), Palette.Teal, Palette.Foam);
        close.Clicked.Add(sheet, sheet.Close);
        return sheet;
    }
}
