using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// A short line over every screen that fades in, stays a few seconds and fades out on real time, so it also shows over
/// a frozen game; it takes no pointer. It says when an address could not be opened, which by then is on the clipboard.
/// </summary>
public sealed class Toast : Behaviour
{
    public const string NotOpenedText = "No browser could be opened; the address is copied to the clipboard";

    /// <summary>Above the game's dialogs and share sheet, under the stand-ins' adverts.</summary>
    public const int SortingOrder = 25000;

    public const float ShownSeconds = 4f;

    private const float FadeSeconds = 0.25f;

    private UiImage _face = null!;
    private UiText _text = null!;
    private GameObject _pill = null!;
    private double _shownAt = double.NegativeInfinity;

    /// <summary>The text on show, or empty when the toast is away.</summary>
    public string Showing => _pill.ActiveSelf ? _text.Text : string.Empty;

    /// <summary>Builds the toast once for the whole run, listening for addresses that could not be opened.</summary>
    public static Toast Build()
    {
        var canvas = UiKit.Canvas("Toast", SortingOrder);
        EngineObject.KeepAcrossLoads(canvas.GameObject);
        var pill = UiKit.Box(canvas, "Toast pill", UiAnchor.Bottom, new Vector2(1000f, 64f), new Vector2(0f, -84f));
        var face = UiKit.Fill(pill, Palette.DialogPanel, 32f, shadow: true, blocks: false);
        var text = UiKit.Label(pill.Transform, "Toast text", string.Empty, Fonts.Small, Palette.Text, UiAnchor.Stretch, new Vector2(-40f, 0f));
        pill.SetActive(false);
        return canvas.GameObject.AddComponent<Toast>(toast =>
        {
            toast._pill = pill;
            toast._face = face;
            toast._text = text;
        });
    }

    public void Show(string text)
    {
        _text.Text = text;
        _shownAt = Time.UnscaledTime;
        _pill.SetActive(true);
    }

    protected override void OnCreated() => GameApp.AddressNotOpened.Add(this, () => Show(NotOpenedText));

    protected override void OnAfterFrame()
    {
        if (!_pill.ActiveSelf)
        {
            return;
        }

        var age = Time.UnscaledTime - _shownAt;
        if (age >= ShownSeconds)
        {
            _pill.SetActive(false);
            return;
        }

        var alpha = (float)Math.Clamp(Math.Min(age, ShownSeconds - age) / FadeSeconds, 0d, 1d);
        _face.Color = Palette.DialogPanel.WithAlpha(alpha);
        _text.Color = Palette.Text.WithAlpha(alpha);
    }
}
