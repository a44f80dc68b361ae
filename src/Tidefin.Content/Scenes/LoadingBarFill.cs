using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>Fills the loading bar over the loading screen's hold and picks the tip it shows.</summary>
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

    /// <summary>From 0 when the screen opens to 1 when the level opens.</summary>
    public float Fill => Math.Clamp(_elapsed / LoadingHandler.HoldSeconds, 0f, 1f);

    public string Tip { get; private set; } = "";

    protected override void OnCreated() => Tip = Tips[(int)(Time.FrameCount % Tips.Length)];

    protected override void OnFrame() => _elapsed += Time.DeltaTime;
}
