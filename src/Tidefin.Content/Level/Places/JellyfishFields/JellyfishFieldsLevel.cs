using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>
/// Level 6: a blue-violet basin lit by glowing anemones, where fields of jellyfish drift across the way to two glowing
/// shells and push her off when she swims into them, with more drifting high over the basin.
/// </summary>
public static class JellyfishFieldsLevel
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    /// <summary>A large glowing shell on the sand, hidden once collected.</summary>
    public static readonly StageProp Shell = new("Shell", "Glowing shell", spot => StageProps.Taken(GlowingShell.Build(spot.Parent, spot.Ground)));

    public static readonly Vector2 FirstShell = new(-20f, -6f);

    public static readonly Vector2 SecondShell = new(18f, 40f);

    public static LevelPlan Plan { get; } = new(
        6,
        "Jellyfish fields",
        120,
        "Rings lead to two glowing shells. Jellyfish push you away: swim between.",
        new Vector2(0f, -58f),
        [(new Vector3(FirstShell.X, 0f, FirstShell.Y), Shell), (new Vector3(SecondShell.X, 0f, SecondShell.Y), Shell)],
        Guidance.Checkpoints,
        [new(-6f, Ring, -34f), new(FirstShell.X, Mark, FirstShell.Y), new(-2f, Ring, 16f), new(SecondShell.X, Mark, SecondShell.Y)],
        new FloorStyle(0.7f, 61, new Color(0.66f, 0.64f, 0.76f)),
        new Basin(new Vector2(0f, -6f), new Vector2(56f, 74f), new Color(0.36f, 0.3f, 0.46f)),
        Rocks: 14,
        Plants: 26,
        Kelp: false)
    {
        Water = new WaterTint(new Color(0.07f, 0.16f, 0.29f), 0.021f, new Color(0.44f, 0.38f, 0.64f))
        {
            Sunlight = new Color(0.72f, 0.78f, 1f),
            SunIntensity = 0.5f,
            Caustic = new Color(0.5f, 0.86f, 0.92f, 0.32f),
        },
        Jellyfish =
        [
            // Across the way from the start to the first ring, drifting side to side.
            new(new Vector2(-3f, -46f), 9f, 6, 2.5f, 5f, 1.25f, new Vector3(9f, 0f, 0f)),
            // Round the first shell, drifting in and out past it.
            new(FirstShell, 12f, 8, 2.5f, 5.5f, 1.25f, new Vector3(0f, 0f, 7f)),
            // Across the way to the second shell, drifting on the slant.
            new(new Vector2(8f, 28f), 10f, 8, 2.5f, 5.5f, 1.25f, new Vector3(-7f, 0f, 6f)),
            // Off the way, where she might wander.
            new(new Vector2(30f, -18f), 10f, 4, 3f, 7f, 1.4f, new Vector3(0f, 0f, 8f)),
            new(new Vector2(-30f, 34f), 10f, 4, 3f, 7f, 1.4f, new Vector3(8f, 0f, 0f)),
            // High over the basin, seen against the fog.
            new(new Vector2(0f, -6f), 40f, 8, 9f, 24f, 1.6f, new Vector3(6f, 2f, 6f)),
        ],
        Unique = JellyfishFieldsDressing.Build,
    };
}
