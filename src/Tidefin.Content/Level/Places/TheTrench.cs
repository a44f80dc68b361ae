/*
 * Describes level 7 as one static LevelPlan whose start, rings and crystal take their x from
 * TrenchShape.CentreX, so they follow the cut if its course changes. TrenchShape.Height shapes the
 * floor, and TrenchDressing.Build adds the rest.
 */
using System.Numerics;
using Tidefin.Content.Level.Places.Trench;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>Level 7: a dive down a winding trench cut into a high plain, to the crystal at its bottom, before her air runs out.</summary>
public static class TheTrench
{
    private const float Ring = Props.RingLift;

    /// <summary>
    /// Has to stay above Plan: static initialisers run in textual order, and below it Plan would
    /// read (0, 0).
    /// </summary>
    private static readonly Vector2 Crystal = At(52f);

    public static LevelPlan Plan { get; } = new(
        7,
        "The trench",
        120,
        "Dive to the glowing crystal at the bottom of the trench before your air runs out.",
        At(-64f),
        [(new Vector3(Crystal.X, 0f, Crystal.Y), StageKind.Crystal)],
        Guidance.Trail,
        [RingAt(-38f), RingAt(-12f), RingAt(14f), RingAt(34f), new(Crystal.X, LevelPlans.StageMarkLift, Crystal.Y)],
        new FloorStyle(0.5f, 47, new Color(0.46f, 0.49f, 0.57f), TrenchShape.Height),
        new Basin(new Vector2(0f, 2f), new Vector2(46f, 88f), new Color(0.27f, 0.29f, 0.37f)),
        Rocks: 10,
        Plants: 14,
        Kelp: false,
        Features: TrenchDressing.Build);

    /// <summary>
    /// The Vector2's Y holds the level's z.
    /// </summary>
    private static Vector2 At(float z) => new(TrenchShape.CentreX(z), z);

    private static Vector3 RingAt(float z) => new(TrenchShape.CentreX(z), Ring, z);
}
