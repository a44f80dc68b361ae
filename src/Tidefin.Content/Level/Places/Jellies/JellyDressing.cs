using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Jellies;

/// <summary>
/// What belongs to the jellyfish fields alone: dim blue-violet water, glowing teal anemones on the sand, and the
/// fields of jellyfish that drift across the way to the shells, with more drifting high over the basin.
/// </summary>
public static class JellyDressing
{
    /// <summary>How near a jellyfish may start to a ring, a shell or the start; drifting, it may pass closer.</summary>
    private const float Clearing = 4.5f;

    // How far the longest tentacles of a jellyfish of size 1 hang below its centre, how far its beat lifts and
    // drops it, and the least water left between the tips and the sand.
    private const float HangsBelow = 2.35f;
    private const float Bob = 0.35f;
    private const float SandClearance = 0.3f;

    private const float Smallest = 0.85f;

    private static readonly Mesh Stalk = MeshGenerators.Cylinder(1f, 1f, 7);
    private static readonly Mesh Tip = MeshGenerators.Sphere(1f, 10, 7);
    private static readonly Material StalkStuff = new(Shader.Lit, "Anemone stalk") { Color = new Color(0.46f, 0.36f, 0.62f) };
    private static readonly Material TipGlow = new(Shader.Unlit, "Anemone glow") { Color = Color.Lerp(Palette.LightTeal, Palette.Foam, 0.25f) };

    private static readonly JellyField[] Fields =
    [
        // Across the way from the start to the first ring, drifting side to side.
        new(new Vector2(-3f, -46f), 9f, 6, 2.5f, 5f, 1.25f, new Vector3(9f, 0f, 0f)),
        // Round the first shell, drifting in and out past it.
        new(JellyfishFields.FirstShell, 12f, 8, 2.5f, 5.5f, 1.25f, new Vector3(0f, 0f, 7f)),
        // Across the way to the second shell, drifting on the slant.
        new(new Vector2(8f, 28f), 10f, 8, 2.5f, 5.5f, 1.25f, new Vector3(-7f, 0f, 6f)),
        // Off the way, where she might wander.
        new(new Vector2(30f, -18f), 10f, 4, 3f, 7f, 1.4f, new Vector3(0f, 0f, 8f)),
        new(new Vector2(-30f, 34f), 10f, 4, 3f, 7f, 1.4f, new Vector3(8f, 0f, 0f)),
        // High over the basin, seen against the fog.
        new(new Vector2(0f, -6f), 40f, 8, 9f, 24f, 1.6f, new Vector3(6f, 2f, 6f)),
    ];

    public static void Build(LevelSite site)
    {
        var root = site.Root;
        root.GameObject.AddComponent<PlaceLook>(l =>
        {
            l.Fog = new Color(0.07f, 0.16f, 0.29f);
            l.FogDensity = 0.021f;
            l.Ambient = new Color(0.44f, 0.38f, 0.64f);
            l.Sunlight = new Color(0.72f, 0.78f, 1f);
            l.SunIntensity = 0.5f;
            l.Caustic = new Color(0.5f, 0.86f, 0.92f, 0.32f);
        });

        var plan = site.Plan;
        var kept = plan.Route.Select(p => new Vector2(p.X, p.Z)).Append(plan.Start).ToList();
        var random = new Random(plan.Floor.Seed);
        var variant = 0;
        foreach (var field in Fields)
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
                CreatureBuilder.Jellyfish(root, ground with { Y = centre }, drift, size, variant++);
                placed++;
            }
        }

        Anemones(site, random, [.. plan.Corridor()]);
    }

    /// <summary>Small anemones with glowing tips in clumps over the sand, kept off the way she swims.</summary>
    private static void Anemones(LevelSite site, Random random, List<Vector2> corridor)
    {
        var basin = site.Plan.Basin;
        for (var clump = 0; clump < 22; clump++)
        {
            var centre = basin.Centre + new Vector2(((2f * random.NextSingle()) - 1f) * basin.Radii.X, ((2f * random.NextSingle()) - 1f) * basin.Radii.Y);
            if (basin.Inside(centre) < 4f || LevelTreeBuilder.DistanceToPath(centre, corridor) < 3f)
            {
                continue;
            }

            for (var i = 0; i < 4; i++)
            {
                var spot = centre + new Vector2((2f * random.NextSingle()) - 1f, (2f * random.NextSingle()) - 1f) * 1.6f;
                var ground = site.Floor.On(spot.X, spot.Y);
                var height = 0.35f + (0.5f * random.NextSingle());
                Props.Visual(site.Root, "Anemone", Stalk, StalkStuff, ground + new Vector3(0f, height / 2f, 0f), new Vector3(0.07f, height, 0.07f), Quaternion.Identity, isStatic: true);
                Props.Visual(site.Root, "Anemone tip", Tip, TipGlow, ground + new Vector3(0f, height, 0f), new Vector3(0.14f), Quaternion.Identity, isStatic: true);
            }
        }
    }
}
