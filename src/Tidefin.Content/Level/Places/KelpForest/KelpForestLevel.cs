/*
 * Declares level 2's plan as one static value: the start, two pearl stages, the checkpoints
 * leading to them, floor, basin and planting.
 */
using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.KelpForest;

/// <summary>Level 2: two pearls among tall kelp, found along a chain of rings.</summary>
public static class KelpForestLevel
{
    private const float Ring = Props.RingLift;

    /// <summary>
    /// Each pearl's x and z appear twice, among the stages and among the checkpoints, as with -8
    /// and -4; move both together or the guidance leads away from the pearl.
    /// </summary>
    public static LevelPlan Plan { get; } = new(
        2,
        "Kelp forest",
        120,
        "Two pearls were lost in the kelp forest. Follow the rings of light and find both.",
        new Vector2(-40f, -56f),
        [(new Vector3(-8f, 0f, -4f), StageProps.Pearl), (new Vector3(36f, 0f, 46f), StageProps.Pearl)],
        Guidance.Checkpoints,
        [new(-26f, Ring, -32f), new(-8f, LevelPlans.StageMarkLift, -4f), new(16f, Ring, 18f), new(36f, LevelPlans.StageMarkLift, 46f)],
        new FloorStyle(1f, 23, new Color(0.78f, 0.72f, 0.52f)),
        new Basin(new Vector2(-2f, -5f), new Vector2(82f, 86f), new Color(0.42f, 0.47f, 0.44f)),
        Rocks: 30,
        Plants: 84,
        Kelp: true);
}
