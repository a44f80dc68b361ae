using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// The screen as the sight-bound autopilots read it: the drawn arrow as the camera shows it, the thrust gauge and
/// the floor hint, and what fill of the gauge a player would aim for from them. Nothing here reads where a goal is.
/// </summary>
public sealed class GuidanceView
{
    /// <summary>The height she cruises at, read on the gauge's marks, unless the arrow asks for higher.</summary>
    public const float Cruise = 3f;

    /// <summary>How steeply the arrow must point up or down, in radians, before she climbs or dives for it.</summary>
    private const float Steep = 0.22f;

    private readonly LevelHud _hud;
    private readonly Transform? _arrow;

    private GuidanceView(LevelHud hud, Transform? arrow)
    {
        _hud = hud;
        _arrow = arrow;
    }

    /// <summary>Finds the level's drawn arrow, once.</summary>
    public static GuidanceView Of(LevelStage stage) =>
        new(stage.Hud, GameEngine.Current.Scenes.FindFirst<ArrowAnchor>()?.Transform.GetChild(0));

    public SeenGuidance Look()
    {
        var gauge = _hud.Gauge;
        var camera = GameEngine.Current.Rendering.DrawnCamera?.Transform;
        if (camera is null || _arrow is null || !_arrow.GameObject.ActiveInHierarchy)
        {
            return new SeenGuidance(Time.GameTime, _hud.Hint.Showing, false, 0f, 0f, gauge.FillShare, gauge.MarkShare);
        }

        // The arrow as the camera sees it: across the screen and into it, and how steeply it points.
        var pointing = _arrow.Forward;
        var seen = Vector3.Transform(pointing, Quaternion.Inverse(camera.Rotation));
        var yaw = MathF.Atan2(seen.X, seen.Z);
        var steepness = MathF.Asin(Math.Clamp(pointing.Y, -1f, 1f));
        return new SeenGuidance(Time.GameTime, _hud.Hint.Showing, true, yaw, steepness, gauge.FillShare, gauge.MarkShare);
    }

    /// <summary>
    /// Where a player would bring the gauge's fill: level with her mark to hold her height, a little above it when
    /// the arrow points up and below when it points down, never under the cruising height.
    /// </summary>
    public static float WantedFill(SeenGuidance seen)
    {
        var wanted = seen.Mark;
        if (seen.Steepness > Steep)
        {
            wanted += 0.08f;
        }
        else if (seen.Steepness < -Steep)
        {
            wanted -= 0.08f;
        }

        return MathF.Max(wanted, ThrustScale.HeightShare(Cruise));
    }
}
