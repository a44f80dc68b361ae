using System.Numerics;
using Tidefin.Content.Level.Places.Jellies;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>
/// Level 6: a blue-violet basin lit by glowing anemones, where fields of jellyfish drift across the way to two glowing
/// shells and push her off when she swims into them.
/// </summary>
public static class JellyfishFields
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    public static readonly Vector2 FirstShell = new(-20f, -6f);

    public static readonly Vector2 SecondShell = new(18f, 40f);

    public static LevelPlan Plan { get; } = new(
        6,
        "Jellyfish fields",
        120,
        "Collect the two glowing shells. Jellyfish push you away: swim between them.",
        new Vector2(0f, -58f),
        [(new Vector3(FirstShell.X, 0f, FirstShell.Y), StageKind.Shell), (new Vector3(SecondShell.X, 0f, SecondShell.Y), StageKind.Shell)],
        Guidance.Checkpoints,
        [new(-6f, Ring, -34f), new(FirstShell.X, Mark, FirstShell.Y), new(-2f, Ring, 16f), new(SecondShell.X, Mark, SecondShell.Y)],
        new FloorStyle(0.7f, 61, new Color(0.66f, 0.64f, 0.76f)),
        new Basin(new Vector2(0f, -6f), new Vector2(56f, 74f), new Color(0.36f, 0.3f, 0.46f)),
        Rocks: 14,
        Plants: 26,
        Kelp: false,
        Features: JellyDressing.Build);
}
