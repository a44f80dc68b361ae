/*
 * Scatters up to 22 clumps of four anemones over the basin, working from the plan's basin, floor
 * seed and corridor. Build makes the seeded random source; Anemones draws clump centres, drops
 * unsuitable ones and stands a stalk and tip at each spot.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>What belongs to the jellyfish fields alone: glowing teal anemones in clumps over the sand.</summary>
public static class JellyfishFieldsDressing
{
    private static JellyfishFieldsAssets Assets => RunAssets.Of<JellyfishFieldsAssets>();

    /// <summary>
    /// Seeding from the plan repeats the same layout on each build; a floor seed of 61 gives 63.
    /// </summary>
    public static void Build(LevelSite site) => Anemones(site, new Random(site.Plan.Floor.Seed + 2), [.. site.Plan.Corridor()]);

    /// <summary>Small anemones with glowing tips in clumps over the sand, kept off the way she swims.</summary>
    private static void Anemones(LevelSite site, Random random, List<Vector2> corridor)
    {
        var basin = site.Plan.Basin;
        for (var clump = 0; clump < 22; clump++)
        {
            var centre = basin.Centre + new Vector2(((2f * random.NextSingle()) - 1f) * basin.Radii.X, ((2f * random.NextSingle()) - 1f) * basin.Radii.Y);
            // Only the centre is tested: an anemone may stand 1.6 off on each axis, about 2.3
            // diagonally, so it can come within about 0.7 of the path.
            if (basin.Inside(centre) < 4f || LevelTreeBuilder.DistanceToPath(centre, corridor) < 3f)
            {
                continue;
            }

            for (var i = 0; i < 4; i++)
            {
                var spot = centre + new Vector2((2f * random.NextSingle()) - 1f, (2f * random.NextSingle()) - 1f) * 1.6f;
                var ground = site.Floor.On(spot.X, spot.Y);
                var height = 0.35f + (0.5f * random.NextSingle());
                // The cylinder's origin is at its middle, so half the height lifts its foot to the
                // sand.
                Props.Visual(site.Root, "Anemone", Assets.Stalk, Assets.StalkStuff, ground + new Vector3(0f, height / 2f, 0f), new Vector3(0.07f, height, 0.07f), Quaternion.Identity, isStatic: true);
                Props.Visual(site.Root, "Anemone tip", Assets.Tip, Assets.TipGlow, ground + new Vector3(0f, height, 0f), new Vector3(0.14f), Quaternion.Identity, isStatic: true);
            }
        }
    }
}
