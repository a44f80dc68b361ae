using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>Level 4: two rings of light over a bright reef, one high above it and one low between the corals, to learn the thrust.</summary>
public static class CoralReefLevel
{
    private const float Ring = Props.RingLift;

    /// <summary>Heights of the two rings of light over the sand: the gauge's top mark, and just over the coral.</summary>
    private const float High = 12f;

    private const float Low = 2.8f;

    /// <summary>A ring of light to swim through, at the height its stage's point gives; the reef puts up the ring itself.</summary>
    public static readonly StageProp LightRing = new("LightRing", "Ring of light", Build: null, Circle: false);

    private static readonly Vector2 HighRing = new(-14f, 6f);

    private static readonly Vector2 LowRing = new(16f, 36f);

    public static LevelPlan Plan { get; } = new(
        4,
        "Coral reef",
        130,
        "Two rings of light shine over the reef, one high and one low. Rise on your thrust to reach the high one, then dive to the low one.",
        new Vector2(0f, -55f),
        [(new Vector3(HighRing.X, High, HighRing.Y), LightRing), (new Vector3(LowRing.X, Low, LowRing.Y), LightRing)],
        Guidance.Checkpoints,
        [new(-6f, Ring, -30f), new(HighRing.X, High, HighRing.Y), new(6f, 6f, 22f), new(LowRing.X, Low, LowRing.Y)],
        new FloorStyle(0.7f, 47, new Color(0.96f, 0.86f, 0.64f)),
        new Basin(new Vector2(0f, -2f), new Vector2(58f, 74f), new Color(0.62f, 0.5f, 0.48f)),
        Rocks: 10,
        Plants: 60,
        Kelp: false)
    {
        Water = new WaterTint(new Color(0.06f, 0.36f, 0.42f), 0.016f, new Color(0.32f, 0.42f, 0.56f)),
        Unique = site =>
        {
            var materials = new ReefMaterials();
            ReefGarden.Build(site, materials, LowRing);
            LightRings.Build(site, materials);
        },
    };
}
