/*
 * Builds a level plan from just a number, a name and a stage count, setting beacons evenly around
 * a circle in a wide basin.
 */
using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>A plain basin with golden beacons for a level whose own place is not made yet.</summary>
public static class UnbuiltPlace
{
    public static LevelPlan Plan(int number, string place, int stageCount)
    {
        var stages = new List<(Vector3, StageKind)>();
        for (var s = 0; s < stageCount; s++)
        {
            // Equal shares of a full turn, shifted by 0.6 radians: four stages stand a quarter
            // turn apart, and a single one lands near x 17, z 25. With no stages the loop never
            // runs, so nothing divides by zero.
            var angle = (2f * MathF.PI * s / stageCount) + 0.6f;
            stages.Add((new Vector3(30f * MathF.Sin(angle), 3f, 30f * MathF.Cos(angle)), StageKind.Beacon));
        }

        return new LevelPlan(
            number,
            place,
            150,
            stageCount == 1 ? "Swim to the golden beacon." : $"Swim to all {stageCount} golden beacons.",
            new Vector2(0f, -50f),
            stages,
            Guidance.None,
            [],
            new FloorStyle(0.9f, 40 + LevelNumbers.IndexOf(number), new Color(0.9f, 0.74f, 0.52f)),
            new Basin(Vector2.Zero, new Vector2(76f, 76f), new Color(0.72f, 0.58f, 0.5f)),
            Rocks: 12,
            Plants: 10,
            Kelp: false);
    }
}
