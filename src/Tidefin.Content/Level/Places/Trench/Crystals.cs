using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>Glowing crystals of the deep: six-sided spikes in clusters, lit from within so they show in the dark water.</summary>
public static class Crystals
{
    private static CrystalsAssets Assets => RunAssets.Of<CrystalsAssets>();

    /// <summary>
    /// A cluster of spikes leaning out from one foot on the floor; <paramref name="size"/> is the tallest spike's
    /// height over 3 m. Only the goal is haloed in a pulsing glow, so the cut's own crystals never read as pickups.
    /// </summary>
    public static GameObject Cluster(Transform parent, Vector3 onFloor, float size, int seed, bool haloed)
    {
        var cluster = new GameObject("Crystal cluster");
        cluster.Transform.SetParent(parent, keepWorldPose: false);
        cluster.Transform.LocalPosition = onFloor;
        const int spikes = 7;
        for (var i = 0; i < spikes; i++)
        {
            var turn = (360f * i / spikes) + (seed * 37f);
            var lean = i == 0 ? 0f : 24f + (14f * Painter.Hash(i, seed));
            var height = (i == 0 ? 3f : 1.3f + (1.2f * Painter.Hash(seed, i))) * size;
            var width = (i == 0 ? 0.55f : 0.32f) * size;
            var material = (i + seed) % 3 == 0 ? Assets.Violet : Assets.Pale;
            World.Props.Visual(cluster.Transform, "Spike", Assets.Spike, material, new Vector3(0f, -0.2f, 0f), new Vector3(width, height, width), Rotations.FromEuler(lean, turn, 0f), isStatic: true);
        }

        if (!haloed)
        {
            return cluster;
        }

        var haze = World.Props.Visual(cluster.Transform, "Glow", Assets.Glow, Assets.Haze, new Vector3(0f, 1.4f * size, 0f), new Vector3(2.4f * size), Quaternion.Identity, isStatic: false);
        haze.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.1f;
            p.Speed = 1.6f;
        });
        return cluster;
    }

    /// <summary>A unit spike: a six-sided prism rising to a point, one normal per face so each facet catches the eye.</summary>
    internal static Mesh SpikeMesh()
    {
        const int sides = 6;
        const float shoulder = 0.78f;
        var builder = new MeshBuilder();
        for (var s = 0; s < sides; s++)
        {
            var a = Corner(s, sides);
            var b = Corner(s + 1, sides);
            var outward = Vector3.Normalize(a + b);
            builder.AddQuad(
                builder.AddVertex(a, outward, new Vector2(0f, 1f)),
                builder.AddVertex(b, outward, new Vector2(1f, 1f)),
                builder.AddVertex(b + new Vector3(0f, shoulder, 0f), outward, new Vector2(1f, 0.2f)),
                builder.AddVertex(a + new Vector3(0f, shoulder, 0f), outward, new Vector2(0f, 0.2f)));
            var tip = new Vector3(0f, 1f, 0f);
            var up = Vector3.Normalize(Vector3.Cross(b - a, tip - (a + new Vector3(0f, shoulder, 0f))));
            if (Vector3.Dot(up, outward) < 0f)
            {
                up = -up;
            }

            builder.AddTriangle(
                builder.AddVertex(a + new Vector3(0f, shoulder, 0f), up, new Vector2(0f, 0.2f)),
                builder.AddVertex(b + new Vector3(0f, shoulder, 0f), up, new Vector2(1f, 0.2f)),
                builder.AddVertex(tip, up, new Vector2(0.5f, 0f)));
        }

        return builder.Build("Crystal spike");
    }

    private static Vector3 Corner(int index, int sides)
    {
        // Index 6 of 6 comes back round to corner 0, which closes the last side.
        var angle = 2f * MathF.PI * index / sides;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
