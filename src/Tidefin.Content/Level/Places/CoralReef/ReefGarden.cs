using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>
/// The reef itself: big coral heads in bright colours, fans, brain corals and tube sponges crowding the sand
/// outside the swimming lane, a gateway of tall coral either side of the low ring, and a soft push off the solid
/// heads so she never freezes against one.
/// </summary>
public static class ReefGarden
{
    private static ReefGardenAssets Assets => RunAssets.Of<ReefGardenAssets>();

    private const float LaneHalfWidth = 7f;

    public static void Build(LevelSite site, ReefMaterials materials, Vector2 gateway)
    {
        var plan = site.Plan;
        var lane = plan.Corridor().ToList();
        var random = new Random(plan.Floor.Seed + 7);
        var walls = new List<SoftWall>();
        var garden = new GameObject("Coral reef");
        garden.Transform.SetParent(site.Root, keepWorldPose: false);
        var parent = garden.Transform;

        for (var i = 0; i < 140; i++)
        {
            var spot = plan.Basin.Centre + new Vector2((random.NextSingle() * 2f - 1f) * plan.Basin.Radii.X, (random.NextSingle() * 2f - 1f) * plan.Basin.Radii.Y);
            var size = 1.2f + (2.6f * random.NextSingle());
            if (plan.Basin.Inside(spot) < Basin.CurrentStarts + size || LevelTreeBuilder.DistanceToPath(spot, lane) < LaneHalfWidth + size)
            {
                continue;
            }

            var ground = site.Floor.On(spot.X, spot.Y);
            var colour = materials.Bright[i % materials.Bright.Count];
            switch (i % 5)
            {
                case 0:
                    Head(parent, ground, size, Assets.Heads[i % Assets.Heads.Length], colour, random.NextSingle() * 360f);
                    walls.Add(new SoftWall(spot, spot, ground.Y + (size * 0.9f), size * 0.8f));
                    break;
                case 1:
                    Head(parent, ground, size * 0.8f, Assets.Ball, materials.Brain, 0f);
                    walls.Add(new SoftWall(spot, spot, ground.Y + size, size * 0.7f));
                    break;
                case 2:
                    Fan(parent, ground, size, colour, random.NextSingle() * 180f);
                    break;
                case 3:
                    Sponges(parent, ground, size, colour, i);
                    break;
                default:
                    Props.Visual(parent, "Branching coral", Assets.Branches[i % Assets.Branches.Length], colour, ground, new Vector3(size), Rotations.FromEuler(0f, i * 53f, 0f), isStatic: true);
                    break;
            }
        }

        // The gateway: two tall heaps of coral either side of the low ring, to swim between.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var spot = gateway + new Vector2(side * 8.5f, 0f);
            var ground = site.Floor.On(spot.X, spot.Y);
            Head(parent, ground, 3.2f, Assets.Heads[0], materials.Purple, side * 40f);
            Head(parent, ground + new Vector3(0f, 2.6f, 0f), 2.4f, Assets.Heads[1], materials.Orange, side * 70f);
            Sponges(parent, ground + new Vector3(side * -1.2f, 4.2f, 0f), 1.6f, materials.Yellow, 5);
            walls.Add(new SoftWall(spot, spot, ground.Y + 7.5f, 2.6f));
        }

        garden.AddComponent<SoftWalls>(w =>
        {
            w.Body = site.Mermaid.GameObject.GetComponent<PhysicsBody>();
            w.Walls = walls;
        });
    }

    /// <summary>A mound of coral resting on the sand, solid to her like a rock.</summary>
    private static void Head(Transform parent, Vector3 ground, float size, Mesh mesh, Material material, float yaw)
    {
        var head = Props.Visual(parent, "Coral head", mesh, material, ground + new Vector3(0f, size * 0.3f, 0f), new Vector3(size, size * 0.85f, size), Rotations.FromEuler(0f, yaw, 0f), isStatic: true);
        head.AddComponent<CollisionSphere>(c => c.Radius = 0.62f);
    }

    /// <summary>A sea fan: a thin lace of colour on a short stalk, swaying in the current.</summary>
    private static void Fan(Transform parent, Vector3 ground, float size, Material material, float yaw)
    {
        var fan = new GameObject("Sea fan");
        fan.Transform.SetParent(parent, keepWorldPose: false);
        fan.Transform.LocalPosition = ground;
        fan.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        Props.Visual(fan.Transform, "Stalk", Assets.Tube, material, new Vector3(0f, size * 0.3f, 0f), new Vector3(0.08f, size * 0.6f, 0.08f), Quaternion.Identity, isStatic: false);
        Props.Visual(fan.Transform, "Fan", Assets.Ball, material, new Vector3(0f, size * 1.1f, 0f), new Vector3(size * 0.9f, size * 0.75f, 0.06f), Quaternion.Identity, isStatic: false);
        fan.AddComponent<Sway>(s =>
        {
            s.Degrees = 6f;
            s.Phase = ground.X * 0.2f;
        });
    }

    /// <summary>A cluster of tube sponges of different heights.</summary>
    private static void Sponges(Transform parent, Vector3 ground, float size, Material material, int seed)
    {
        for (var t = 0; t < 4; t++)
        {
            var angle = (t * 1.7f) + seed;
            var height = size * (0.8f + (0.35f * t));
            var at = ground + new Vector3(0.45f * size * MathF.Cos(angle), height / 2f, 0.45f * size * MathF.Sin(angle));
            Props.Visual(parent, "Tube sponge", Assets.Tube, material, at, new Vector3(0.22f * size, height, 0.22f * size), Quaternion.Identity, isStatic: true);
        }
    }
}
