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

    private float _elapsed;

    public UiLayout Bar = null!;
    public float FullWidth;
    public UiText TipText = null!;

    /// <summary>From 0 when the screen opens to 1 when the level opens.</summary>
    public float Fill => Math.Clamp(_elapsed / LoadingHandler.HoldSeconds, 0f, 1f);

    public string Tip => TipText.Text;

    protected override void OnCreated()
    {
        TipText.Text = Tips[(int)(Time.FrameCount % Tips.Length)];
        Show();
    }

    protected override void OnFrame()
    {
        _elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        // Eased so the bar starts briskly and settles into the end, instead of crawling at one speed.
        var eased = 1f - ((1f - Fill) * (1f - Fill));
        Bar.Size = new Vector2(FullWidth * eased, Bar.Size.Y);
    }
}
