using System.Globalization;
using NewHelicopter;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Tells a player whose mermaid rests on something what to do, since the stick does nothing until she is free:
/// the hint shows once she has touched something for a moment, says for how many seconds to hold Rise (after a
/// dive onto the floor the thrust has a long way to climb), and goes as soon as she is free again.
/// </summary>
public sealed class FloorHint : Behaviour
{
    /// <summary>How long she touches something before the hint shows, so a brush against the sand does not flash it.</summary>
    public const float ShowAfter = 0.4f;

    /// <summary>How fast holding Rise raises the thrust, per second: the controller's step over the physics step.</summary>
    private const float RisePerSecond = 0.1f / Clock.FixedStep;

    private const int MostSeconds = 9;

    private static readonly NumberedTexts HoldTexts = new(1, MostSeconds, Hold);

    private float _touching;

    public HelicopterController Controller { get; set; } = null!;

    public GameObject Hint { get; set; } = null!;

    public FloorCushion Cushion { get; set; } = null!;

    /// <summary>The line that says how long to hold Rise.</summary>
    public UiText Keys { get; set; } = null!;

    /// <summary>The whole seconds of Rise the hint asks for now.</summary>
    public int HoldSeconds => Math.Clamp((int)MathF.Ceiling(((Cushion.LiftOffThrust() - Controller.EngineForce) / RisePerSecond) + 0.2f), 1, MostSeconds);

    /// <summary>Whether the hint is on screen now.</summary>
    public bool Showing => Hint.ActiveInHierarchy;

    protected override void OnFrame()
    {
        _touching = Controller.IsOnGround ? _touching + Time.DeltaTime : 0f;
        var show = _touching >= ShowAfter;
        if (Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }

        if (show)
        {
            Keys.Text = HoldTexts.For(HoldSeconds);
        }
    }

    private static string Hold(int seconds) => string.Format(CultureInfo.InvariantCulture, "Hold Rise (Space or RT) {0} s", seconds);
}
