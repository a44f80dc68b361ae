using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Loading;

/// <summary>Fills the loading bar over the loading screen's hold and shows a tip.</summary>
public sealed class LoadingBarFill : Behaviour
{
    private static readonly string[] Tips =
    [
        "Tip: Space lifts you up, Shift takes you down.",
        "Tip: follow the golden arrows when you lose your way.",
        "Tip: finish with time to spare: half of it joins your score.",
        "Tip: sharks push hard. Keep moving and keep your distance.",
    ];

    private Tween _filling = null!;

    public UiLayout Bar = null!;
    public float FullWidth;
    public UiText TipText = null!;

    /// <summary>From 0 when the screen opens to 1 when the level opens.</summary>
    public float Fill => _filling.Progress;

    public string Tip => TipText.Text;

    protected override void OnCreated()
    {
        TipText.Text = Tips[(int)(Time.FrameCount % Tips.Length)];
        Bar.Size = Bar.Size with { X = 0f };

        // Eased so the bar starts briskly and settles into the end, instead of crawling at one speed.
        _filling = Tween.Size(Bar, new Vector2(FullWidth, Bar.Size.Y), LoadingHandler.HoldSeconds).Eased(EaseCurve.OutQuad);
    }
}
