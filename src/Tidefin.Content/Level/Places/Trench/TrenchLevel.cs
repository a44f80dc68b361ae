/*
 * Sets out the trench level as one static plan whose start, rings and goal are placed by z alone.
 * At and RingAt take x from TrenchShape.CentreX, so the route keeps to the middle of the cut as it
 * winds. The floor's height comes from TrenchShape.Height, and TrenchDressing.Build is handed over
 * as Unique to add the air supply, rocks and smaller crystals.
 */
using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>Level 7: a dive down a winding trench cut into a high plain, to the crystal at its bottom, before her air runs out.</summary>
public static class TrenchLevel
{
    private const float Ring = Props.RingLift;

    /// <summary>A cluster of glowing crystals on the trench's bed.</summary>
    public static readonly StageProp Crystal = new("Crystal", "Crystal", spot =>
    {
        Crystals.Cluster(spot.Parent, spot.Ground, 1.6f, 0, haloed: true);
        return null;
    });

    /// <summary>
    /// Must stay above Plan, which reads it, because static initialisers run in textual order. At z
    /// 52, past DeepFrom, the cut is at full depth and x comes to about -0.85.
    /// </summary>
    private static readonly Vector2 Bottom = At(52f);

    public static LevelPlan Plan { get; } = new(
        7,
        "The trench",
        120,
        "Dive to the glowing crystal at the bottom of the trench before your air runs out.",
        At(-64f),
        [(new Vector3(Bottom.X, 0f, Bottom.Y), Crystal)],
        Guidance.Trail,
        [RingAt(-38f), RingAt(-12f), RingAt(14f), RingAt(34f), new(Bottom.X, LevelPlans.StageMarkLift, Bottom.Y)],
        new FloorStyle(0.5f, 47, new Color(0.46f, 0.49f, 0.57f), TrenchShape.Height),
        new Basin(new Vector2(0f, 2f), new Vector2(46f, 88f), new Color(0.27f, 0.29f, 0.37f)),
        Rocks: 10,
        Plants: 14,
        Kelp: false)
    {
        Water = new WaterTint(new Color(0.02f, 0.08f, 0.17f), 0.028f, new Color(0.22f, 0.27f, 0.46f))
        {
            Sunlight = new Color(0.7f, 0.82f, 1f),
            SunIntensity = 0.5f,
            Caustic = new Color(0.4f, 0.6f, 0.8f, 0.3f),
        },
        Unique = TrenchDressing.Build,
    };

    private static Vector2 At(float z) => new(TrenchShape.CentreX(z), z);

    private static Vector3 RingAt(float z) => new(TrenchShape.CentreX(z), Ring, z);
}
