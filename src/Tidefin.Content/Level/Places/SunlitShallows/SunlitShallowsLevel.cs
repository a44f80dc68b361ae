/*
 * Describes the level purely as data, in one LevelPlan that is built once by the static
 * initializer.
 */
using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunlitShallows;

/// <summary>Level 1: a golden trail across warm sand to the giant clam.</summary>
public static class SunlitShallowsLevel
{
    private const float Ring = Props.RingLift;

    /// <summary>
    /// The trail's last point repeats the clam's x of 10 and z of 64 by hand, so move both together
    /// or the trail ends away from the clam.
    /// </summary>
    public static LevelPlan Plan { get; } = new(
        1,
        "Sunlit shallows",
        90,
        "Follow the golden arrows through the shallows and swim to the giant clam.",
        new Vector2(0f, -62f),
        [(new Vector3(10f, 0f, 64f), StageProps.GiantClam)],
        Guidance.Trail,
        [new(-8f, Ring, -42f), new(4f, Ring, -22f), new(14f, Ring, -2f), new(6f, Ring, 20f), new(10f, Ring, 42f), new(10f, LevelPlans.StageMarkLift, 64f)],
        new FloorStyle(0.8f, 11, new Color(0.9f, 0.74f, 0.52f)),
        new Basin(new Vector2(3f, 1f), new Vector2(50f, 96f), new Color(0.72f, 0.58f, 0.5f)),
        Rocks: 46,
        Plants: 34,
        Kelp: false);
}
