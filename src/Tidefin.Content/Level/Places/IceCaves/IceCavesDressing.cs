using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>
/// The ice caves' own build: walls of ice running from the central hall out to the cliffs, which part the basin
/// into side caves, a roof of ice over all of it hung with icicles, and crystals on the floor.
/// </summary>
public static class IceCavesDressing
{
    private static IceCavesAssets Assets => RunAssets.Of<IceCavesAssets>();

    /// <summary>Height of the roof's underside: high over the way she swims, so the caves stay roomy.</summary>
    public const float RoofHeight = 34f;

    /// <summary>How far from the centre the walls begin: the open hall every cave opens off.</summary>
    public const float HallRadius = 32f;

    public const float WallThickness = 5f;

    /// <summary>Where the walls' blocks end, up inside the roof.</summary>
    private const float WallTop = RoofHeight + 2f;

    private const float WallReach = 104f;
    private const float BlockLength = 12f;

    public static void Build(LevelSite site, IReadOnlyList<float> wallBearings)
    {
        var caves = new GameObject("Ice caves");
        caves.Transform.SetParent(site.Root, keepWorldPose: false);
        var random = new Random(site.Plan.Floor.Seed);
        var walls = new List<SoftWall>();
        foreach (var bearing in wallBearings)
        {
            var (from, to) = Wall(caves.Transform, site.Plan.Basin.Centre, bearing, random);
            walls.Add(new SoftWall(from, to, WallTop, WallThickness / 2f));
        }

        // Wider than off planks, so she turns well before the ice: from 11 m to full at 5 m from a wall's middle line.
        caves.AddComponent<SoftWalls>(w =>
        {
            w.Starts = 6f + (WallThickness / 2f);
            w.Full = WallThickness / 2f;
            w.Walls = walls;
            w.Body = site.Mermaid.GameObject.GetComponent<PhysicsBody>();
        });

        Roof(caves.Transform, site.Plan.Basin, random);
        Crystals(caves.Transform, site, random);
    }

    /// <summary>A wall along the bearing (degrees from +x towards +z), of leaning blocks from the hall's edge into the cliffs; gives its middle line.</summary>
    private static (Vector2 From, Vector2 To) Wall(Transform parent, Vector2 centre, float bearing, Random random)
    {
        var angle = bearing * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        for (var from = HallRadius; from < WallReach; from += BlockLength * 0.8f)
        {
            var middle = centre + (along * (from + (BlockLength / 2f)));
            var lean = (random.NextSingle() - 0.5f) * 6f;
            var size = new Vector3(WallThickness + random.NextSingle(), RoofHeight + 8f, BlockLength);
            var block = Props.Visual(parent, "Ice wall", Assets.Block, random.Next(3) == 0 ? Assets.DeepIce : Assets.Ice, new Vector3(middle.X, (RoofHeight / 2f) - 2f, middle.Y), size, Rotations.FromEuler(0f, yaw + lean, (random.NextSingle() - 0.5f) * 4f), isStatic: true);
            block.AddComponent<CollisionBox>();
        }

        // A rounded cap of ice where the wall meets the hall, so its end is not a flat cut.
        var end = centre + (along * HallRadius);
        var cap = Props.Visual(parent, "Ice wall end", MeshGenerators.Cylinder(1f, 1f, 7), Assets.Ice, new Vector3(end.X, (RoofHeight / 2f) - 2f, end.Y), new Vector3(WallThickness * 0.6f, RoofHeight + 8f, WallThickness * 0.6f), Quaternion.Identity, isStatic: true);
        cap.AddComponent<CollisionBox>();
        return (end, centre + (along * WallReach));
    }

    /// <summary>A slab of ice over the whole basin, hung with icicles high above where she swims.</summary>
    private static void Roof(Transform parent, Basin basin, Random random)
    {
        var span = 2f * basin.FloorHalfSpan;
        var roof = Props.Visual(parent, "Ice roof", Assets.Block, Assets.DeepIce, new Vector3(basin.Centre.X, RoofHeight + 2f, basin.Centre.Y), new Vector3(span, 4f, span), Quaternion.Identity, isStatic: true);
        roof.AddComponent<CollisionBox>();
        for (var i = 0; i < 160; i++)
        {
            var spot = basin.Centre + new Vector2((random.NextSingle() * 2f - 1f) * basin.Radii.X, (random.NextSingle() * 2f - 1f) * basin.Radii.Y);
            if (basin.Inside(spot) < 0f)
            {
                continue;
            }

            var length = 2f + (5f * random.NextSingle());
            var width = 0.35f + (0.5f * random.NextSingle());
            Props.Visual(parent, "Icicle", Assets.Spike, i % 4 == 0 ? Assets.DeepIce : Assets.Ice, new Vector3(spot.X, RoofHeight - (length / 2f) + 0.2f, spot.Y), new Vector3(width, length, width), Rotations.FromEuler(180f, random.NextSingle() * 360f, 0f), isStatic: true);
        }
    }

    /// <summary>Clusters of ice crystals on the floor, kept off the route.</summary>
    private static void Crystals(Transform parent, LevelSite site, Random random)
    {
        var basin = site.Plan.Basin;
        var corridor = site.Plan.Corridor().ToList();
        for (var i = 0; i < 70; i++)
        {
            var spot = basin.Centre + new Vector2((random.NextSingle() * 2f - 1f) * basin.Radii.X, (random.NextSingle() * 2f - 1f) * basin.Radii.Y);
            if (basin.Inside(spot) < 4f || LevelTreeBuilder.DistanceToPath(spot, corridor) < 9f)
            {
                continue;
            }

            var ground = site.Floor.On(spot.X, spot.Y);
            for (var k = 0; k < 3; k++)
            {
                var height = 1.2f + (2.6f * random.NextSingle());
                var width = 0.3f + (0.35f * random.NextSingle());
                var offset = new Vector3(random.NextSingle() - 0.5f, height * 0.4f, random.NextSingle() - 0.5f);
                Props.Visual(parent, "Ice crystal", Assets.Spike, k == 0 ? Assets.DeepIce : Assets.Ice, ground + offset, new Vector3(width, height, width), Rotations.FromEuler((random.NextSingle() - 0.5f) * 40f, random.NextSingle() * 360f, (random.NextSingle() - 0.5f) * 40f), isStatic: true);
            }
        }
    }
}
