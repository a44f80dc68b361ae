using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Builds the creatures a plan asks for: its fields of jellyfish and its pack of sharks with the gun they share.</summary>
public static class PlaceCreatures
{
    /// <summary>How near a jellyfish may start to a ring, a stage or the start; drifting, it may pass closer.</summary>
    private const float Clearing = 4.5f;

    // How far the longest tentacles of a jellyfish of size 1 hang below its centre, how far its beat lifts and
    // drops it, and the least water left between the tips and the sand.
    private const float HangsBelow = 2.35f;
    private const float Bob = 0.35f;
    private const float SandClearance = 0.3f;

    private const float Smallest = 0.85f;

    public static void Sharks(LevelSite site, SharkPack pack)
    {
        var root = site.Root;
        var (centre, half) = pack.Area ?? (site.Plan.Basin.Centre, site.Plan.Basin.Radii);
        var area = root.GameObject.AddComponent<NavigationArea>(a =>
        {
            // A band at the sharks' height: what reaches into it is walked round.
            a.Min = new Vector3(centre.X - half.X, pack.Height - pack.Band, centre.Y - half.Y);
            a.Max = new Vector3(centre.X + half.X, pack.Height + pack.Band, centre.Y + half.Y);
            a.CellSize = pack.CellSize;
        });
        CreatureBuilder.Gun(root);
        foreach (var shark in pack.Sharks)
        {
            CreatureBuilder.Shark(root, At(shark.Start, pack.Height), shark.Yaw, area, [.. shark.Patrol.Select(p => At(p, pack.Height))]);
        }
    }

    /// <summary>Each field's jellyfish scattered round its centre, clear of the way and of the current by the cliffs.</summary>
    public static void Jellyfish(LevelSite site, IReadOnlyList<JellyField> fields)
    {
        var plan = site.Plan;
        var kept = plan.Route.Select(p => new Vector2(p.X, p.Z)).Append(plan.Start).ToList();
        var random = new Random(plan.Floor.Seed);
        var variant = 0;
        foreach (var field in fields)
        {
            // A spot too near what must stay clear is drawn again; a field that finds no room has fewer.
            for (int placed = 0, attempt = 0; placed < field.Count && attempt < 30 * field.Count; attempt++)
            {
                var spot = field.Centre + (new Vector2((2f * random.NextSingle()) - 1f, (2f * random.NextSingle()) - 1f) * field.Spread);
                var drift = field.Drift * (0.7f + (0.6f * random.NextSingle()));
                var driftEnd = spot + new Vector2(drift.X, drift.Z);
                if (kept.Any(k => Vector2.Distance(k, spot) < Clearing) || MathF.Min(plan.Basin.Inside(spot), plan.Basin.Inside(driftEnd)) < Basin.CurrentFull)
                {
                    continue;
                }

                var size = Smallest + ((field.Largest - Smallest) * random.NextSingle());
                var lift = field.Low + ((field.High - field.Low) * random.NextSingle());
                var ground = site.Floor.On(spot.X, spot.Y);
                // Its tentacles stay clear of the highest sand it drifts over.
                var sand = Enumerable.Range(0, 9).Max(i => site.Floor.On(spot.X + (drift.X * i / 8f), spot.Y + (drift.Z * i / 8f)).Y);
                var centre = MathF.Max(ground.Y + lift, sand + (HangsBelow * size) + Bob + SandClearance);
                CreatureBuilder.Jellyfish(site.Root, ground with { Y = centre }, drift, size, variant++);
                placed++;
            }
        }
    }

    private static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);
}
