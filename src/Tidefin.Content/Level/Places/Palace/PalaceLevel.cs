using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>
/// Level 10: a sunken palace of marble columns and arches in golden water. Five crown jewels stand round the
/// throne in its court, guarded by sharks and jellyfish, with a stream across the avenue that leads in; the crown
/// floating over the throne is the other way to win.
/// </summary>
public static class PalaceLevel
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    /// <summary>Height the sharks swim at, about hers along the route.</summary>
    private const float SharkHeight = 4f;

    /// <summary>A crown jewel turning over its stand, taken when she reaches it.</summary>
    public static readonly StageProp CrownJewel = new("CrownJewel", "Crown jewel", spot => StageProps.Taken(CrownJewels.Build(spot.Parent, spot.Ground)));

    private static readonly Vector2[] Jewels = [new(-21f, 4f), new(-21f, 28f), new(0f, 40f), new(21f, 28f), new(21f, 4f)];

    public static LevelPlan Plan { get; } = new(
        10,
        "The palace",
        240,
        "Follow the rings into the palace court and gather the five crown jewels. The crown over the throne also wins, with no time bonus.",
        new Vector2(0f, -66f),
        [.. Jewels.Select(j => (new Vector3(j.X, 0f, j.Y), CrownJewel))],
        Guidance.Checkpoints,
        [new(0f, Ring, -40f), new(0f, Ring, -14f), .. Jewels.Select(j => new Vector3(j.X, Mark, j.Y))],
        new FloorStyle(0.55f, 61, new Color(0.86f, 0.77f, 0.58f), PalaceShape.Height),
        new Basin(new Vector2(0f, -6f), new Vector2(62f, 86f), new Color(0.5f, 0.43f, 0.37f)),
        Rocks: 0,
        Plants: 22,
        Kelp: false)
    {
        // Warm, clear water with a golden light falling through it and gold caustics on the stones.
        Water = new WaterTint(new Color(0.09f, 0.2f, 0.27f), 0.018f, new Color(0.5f, 0.44f, 0.36f))
        {
            Sunlight = new Color(1f, 0.82f, 0.5f),
            SunIntensity = 0.78f,
            Caustic = new Color(1f, 0.84f, 0.46f, 0.5f),
        },
        // Two sharks on guard in the court, one each side of the throne.
        Sharks = new SharkPack(SharkHeight, 1f, 1f,
        [
            new(new Vector2(-22f, 16f), 0f, [new(-20f, 34f), new(-18f, -2f)]),
            new(new Vector2(22f, 30f), 180f, [new(18f, 0f), new(12f, 38f)]),
        ])
        {
            Area = (PalaceShape.Heart, new Vector2(PalaceDressing.OuterRing + 10f)),
        },
        Unique = PalaceDressing.Build,
    };
}
