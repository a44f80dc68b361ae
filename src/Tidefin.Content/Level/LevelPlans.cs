using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>The ten levels. Levels 1 and 2 are built out; the others are simple trees until their content is made.</summary>
public static class LevelPlans
{
    private static readonly Color WarmSand = new(0.9f, 0.74f, 0.52f);
    private static readonly Color OliveSand = new(0.78f, 0.72f, 0.52f);

    public static readonly IReadOnlyList<LevelPlan> All = Make();

    public static LevelPlan For(int number) => All[LevelNumbers.IndexOf(Math.Clamp(number, LevelNumbers.First, LevelNumbers.Count))];

    private static LevelPlan[] Make()
    {
        var plans = new LevelPlan[LevelNumbers.Count];
        plans[0] = new LevelPlan(
            1,
            "Sunlit shallows",
            90,
            "Follow the golden arrows through the shallows and swim to the giant clam.",
            new Vector2(0f, -62f),
            [(new Vector3(10f, 0f, 64f), StageKind.GiantClam)],
            Guidance.Trail,
            [new(-8f, 7f, -42f), new(4f, 9f, -22f), new(14f, 9f, -2f), new(6f, 8f, 20f), new(10f, 7f, 42f)],
            new FloorStyle(2.2f, 11, WarmSand),
            Rocks: 46,
            Plants: 34,
            Kelp: false);
        plans[1] = new LevelPlan(
            2,
            "Kelp forest",
            120,
            "Two pearls were lost in the kelp forest. Follow the rings of light and find both.",
            new Vector2(-40f, -56f),
            [(new Vector3(-8f, 0f, -4f), StageKind.Pearl), (new Vector3(36f, 0f, 46f), StageKind.Pearl)],
            Guidance.Checkpoints,
            [new(-26f, 8f, -32f), new(-8f, 6.5f, -4f), new(16f, 9f, 18f), new(36f, 6.5f, 46f)],
            new FloorStyle(3.2f, 23, OliveSand),
            Rocks: 30,
            Plants: 84,
            Kelp: true);

        string[] places = ["Sunken ship", "Coral reef", "Shark canyon", "Jellyfish fields", "The trench", "Volcanic vents", "Ice caves", "The palace"];
        int[] stages = [1, 2, 1, 2, 1, 3, 4, 5];
        for (var number = 3; number <= LevelNumbers.Count; number++)
        {
            var i = LevelNumbers.IndexOf(number);
            var count = stages[i - 2];
            var stagePoints = new List<(Vector3, StageKind)>();
            for (var s = 0; s < count; s++)
            {
                var angle = (2f * MathF.PI * s / count) + 0.6f;
                stagePoints.Add((new Vector3(30f * MathF.Sin(angle), 3f, 30f * MathF.Cos(angle)), StageKind.Beacon));
            }

            plans[i] = new LevelPlan(
                number,
                places[i - 2],
                150,
                count == 1 ? "Swim to the golden beacon." : $"Swim to all {count} golden beacons.",
                new Vector2(0f, -50f),
                stagePoints,
                Guidance.None,
                [],
                new FloorStyle(2.5f, 40 + i, WarmSand),
                Rocks: 12,
                Plants: 10,
                Kelp: false);
        }

        return plans;
    }
}
