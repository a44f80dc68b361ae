using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// The autopilot that plays by what a player sees and nothing else: which way the drawn arrow points as the
/// camera shows it (left or right on screen, up or down), the thrust gauge (where its fill stands against her
/// height mark and its height marks), and the floor hint. It never reads where the level's goals are. It turns
/// towards the arrow, swims on while the arrow points ahead, keeps the fill level with her mark to hold her
/// height, raises it when the arrow points up or she is low over the sand and lowers it when the arrow points
/// down, and presses Rise while the hint asks.
/// </summary>
public sealed class SightAutopilot : Pilot
{
    private GuidanceView _view = null!;
    private float _lastYaw;

    protected override void Prepare() => _view = GuidanceView.Of(Stage);

    protected override void Fly()
    {
        var seen = _view.Look();
        if (seen.Hint)
        {
            Axes.SetAxis(InputAxes.Horizontal, 0f);
            Axes.SetAxis(InputAxes.Vertical, 0f);
            Axes.SetAxis(InputAxes.Jump, 1f);
            return;
        }

        if (!seen.ArrowShown)
        {
            Release();
            return;
        }

        var turning = (seen.Yaw - _lastYaw) / MathF.Max(Time.DeltaTime, 1e-3f);
        _lastYaw = seen.Yaw;
        var horizontal = Math.Clamp((2.2f * seen.Yaw) + (0.25f * turning), -1f, 1f);
        var vertical = Math.Clamp(1f - (MathF.Abs(seen.Yaw) / 0.9f), 0f, 1f);
        var difference = GuidanceView.WantedFill(seen) - seen.Fill;
        Axes.SetAxis(InputAxes.Horizontal, horizontal);
        Axes.SetAxis(InputAxes.Vertical, vertical);
        Axes.SetAxis(InputAxes.Jump, difference > 0.01f ? 1f : difference < -0.01f ? -1f : 0f);
    }
}
