using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.VolcanicVents;

/// <summary>Level 8: three volcanic vents on dark rock in warm, smoky water, lit one by one along a chain of rings, with sharks on guard that shoot.</summary>
public static class VolcanicVentsLevel
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    /// <summary>Height the sharks swim at, over the highest sand in the open.</summary>
    private const float SharkHeight = 5f;

    /// <summary>A vent on the floor, lit when she reaches it.</summary>
    public static readonly StageProp Vent = new("Vent", "Vent", spot => VentBuilder.Build(spot.Parent, spot.Ground));

    public static LevelPlan Plan { get; } = new(
        8,
        "Volcanic vents",
        150,
        "Follow the rings and swim into each of the three volcanic vents to light it. Mind the sharks!",
        new Vector2(0f, -50f),
        [(new Vector3(-22f, 0f, -16f), Vent), (new Vector3(22f, 0f, 8f), Vent), (new Vector3(-6f, 0f, 42f), Vent)],
        Guidance.Checkpoints,
        [new(-12f, Ring, -36f), new(-22f, Mark, -16f), new(0f, Ring, -6f), new(22f, Mark, 8f), new(10f, Ring, 28f), new(-6f, Mark, 42f)],
        new FloorStyle(0.6f, 53, new Color(0.3f, 0.26f, 0.25f)),
        new Basin(Vector2.Zero, new Vector2(72f, 74f), new Color(0.24f, 0.2f, 0.2f)),
        Rocks: 30,
        Plants: 0,
        Kelp: false)
    {
        Water = new WaterTint(new Color(0.16f, 0.1f, 0.1f), 0.024f, new Color(0.46f, 0.32f, 0.28f))
        {
            Sunlight = new Color(1f, 0.7f, 0.48f),
            SunIntensity = 0.62f,
            Caustic = new Color(0.9f, 0.6f, 0.4f, 0.35f),
        },
        Sharks = new SharkPack(SharkHeight, 0.5f, 0.5f,
        [
            new(new Vector2(24f, -2f), 0f, [new(30f, 0f), new(14f, 18f)]),
            new(new Vector2(-16f, 36f), 90f, [new(-20f, 32f), new(4f, 44f)]),
        ]),
    };
}
