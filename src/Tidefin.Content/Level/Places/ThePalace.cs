using System.Numerics;
using Tidefin.Content.Level.Places.Palace;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>
/// Level 10: a sunken palace of marble columns and arches in golden water. Five crown jewels stand round the
/// throne in its court, guarded by sharks and jellyfish, with a stream across the avenue that leads in; the crown
/// floating over the throne is the other way to win.
/// </summary>
public static class ThePalace
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    private static readonly Vector2[] Jewels = [new(-21f, 4f), new(-21f, 28f), new(0f, 40f), new(21f, 28f), new(21f, 4f)];

    public static LevelPlan Plan { get; } = new(
        10,
        "The palace",
        240,
        "Gather the five crown jewels in the palace court. The crown over the throne also wins, with no time bonus.",
        new Vector2(0f, -66f),
        [.. Jewels.Select(j => (new Vector3(j.X, 0f, j.Y), StageKind.CrownJewel))],
        Guidance.Checkpoints,
        [new(0f, Ring, -40f), new(0f, Ring, -14f), .. Jewels.Select(j => new Vector3(j.X, Mark, j.Y))],
        new FloorStyle(0.55f, 61, new Color(0.86f, 0.77f, 0.58f), PalaceShape.Height),
        new Basin(new Vector2(0f, -6f), new Vector2(62f, 86f), new Color(0.5f, 0.43f, 0.37f)),
        Rocks: 0,
        Plants: 22,
        Kelp: false,
        Features: PalaceBuilder.Build);
}
