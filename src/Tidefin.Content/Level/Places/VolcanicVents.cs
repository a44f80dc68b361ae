/*
 * Holds the level's fixed plan as data, built once; VentsDressing.Build goes in as a delegate and
 * adds the water's look and the sharks when it is called with a site.
 */
using System.Numerics;
using Tidefin.Content.Level.Places.Vents;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>Level 8: three volcanic vents on dark rock, lit one by one along a chain of rings, with sharks on guard.</summary>
public static class VolcanicVents
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    /// <summary>
    /// The second, fourth and sixth trail points repeat the x and z of the three vents in stage
    /// order, so moving or reordering a vent means changing its mark too.
    /// </summary>
    public static LevelPlan Plan { get; } = new(
        8,
        "Volcanic vents",
        150,
        "Light the three volcanic vents. Follow the rings and mind the sharks!",
        new Vector2(0f, -50f),
        [(new Vector3(-22f, 0f, -16f), StageKind.Vent), (new Vector3(22f, 0f, 8f), StageKind.Vent), (new Vector3(-6f, 0f, 42f), StageKind.Vent)],
        Guidance.Checkpoints,
        [new(-12f, Ring, -36f), new(-22f, Mark, -16f), new(0f, Ring, -6f), new(22f, Mark, 8f), new(10f, Ring, 28f), new(-6f, Mark, 42f)],
        new FloorStyle(0.6f, 53, new Color(0.3f, 0.26f, 0.25f)),
        new Basin(Vector2.Zero, new Vector2(72f, 74f), new Color(0.24f, 0.2f, 0.2f)),
        Rocks: 30,
        Plants: 0,
        Kelp: false,
        Features: VentsDressing.Build);
}
