using System.Numerics;
using Tidefin.Content.Level;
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
    /// <summary>The height she cruises at, read on the gauge's marks, unless the arrow asks for higher.</summary>
    private const float Cruise = 3f;

    /// <summary>How steeply the arrow must point up or down, in radians, before she climbs or dives for it.</summary>
    private const float Steep = 0.22f;

    private Transform? _arrow;
    private LevelHud _hud = null!;
    private float _lastYaw;

    protected override void Prepare()
    {
        _hud = Stage.Hud;
        _arrow = GameEngine.Current.Scenes.FindFirst<ArrowAnchor>()?.Transform.GetChild(0);
    }

    protected override void Fly()
    {
        if (_hud.Hint.Showing)
        {
            Axes.SetAxis(InputAxes.Horizontal, 0f);
            Axes.SetAxis(InputAxes.Vertical, 0f);
            Axes.SetAxis(InputAxes.Jump, 1f);
            return;
        }

        var camera = GameEngine.Current.Rendering.DrawnCamera?.Transform;
        if (camera is null || _arrow is null || !_arrow.GameObject.ActiveInHierarchy)
        {
            Release();
            return;
        }

        // The arrow as the camera sees it: across the screen and into it, and how steeply it points.
        var pointing = _arrow.Forward;
        var seen = Vector3.Transform(pointing, Quaternion.Inverse(camera.Rotation));
        var yaw = MathF.Atan2(seen.X, seen.Z);
        var turning = (yaw - _lastYaw) / MathF.Max(Time.DeltaTime, 1e-3f);
        _lastYaw = yaw;
        var steepness = MathF.Asin(Math.Clamp(pointing.Y, -1f, 1f));

        var horizontal = Math.Clamp((2.2f * yaw) + (0.25f * turning), -1f, 1f);
        var vertical = Math.Clamp(1f - (MathF.Abs(yaw) / 0.9f), 0f, 1f);
        Axes.SetAxis(InputAxes.Horizontal, horizontal);
        Axes.SetAxis(InputAxes.Vertical, vertical);
        Axes.SetAxis(InputAxes.Jump, Thrust(steepness));
    }

    /// <summary>Rise or Dive, to bring the gauge's fill to where it should stand against her mark.</summary>
    private float Thrust(float steepness)
    {
        var gauge = _hud.Gauge;
        var wanted = gauge.MarkShare;
        if (steepness > Steep)
        {
            wanted += 0.08f;
        }
        else if (steepness < -Steep)
        {
            wanted -= 0.08f;
        }

        wanted = MathF.Max(wanted, ThrustScale.HeightShare(Cruise));
        var difference = wanted - gauge.FillShare;
        return difference > 0.01f ? 1f : difference < -0.01f ? -1f : 0f;
    }
}
