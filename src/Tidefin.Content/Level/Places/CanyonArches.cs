using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>
/// Natural arches of red rock spanning the canyon high over the way: a stack of boulders against each wall and a
/// sagging span of them between, so the canyon reads as one from afar and she swims beneath its gates. The stacks
/// stand where the current along the cliffs has already turned her, and the span is far above her route.
/// </summary>
public static class CanyonArches
{
    private const float SpanHeight = 12f;
    private const float SpanSag = 2.5f;
    private const float StackFromFoot = 2f;

    private static readonly Mesh[] Boulders = [PropMeshes.Rock(11), PropMeshes.Rock(12), PropMeshes.Rock(13)];

    public static void Build(Transform parent, SeaFloor floor, Basin basin, Color rock, IEnumerable<float> acrossAt)
    {
        var material = new Material(Shader.Lit, "Canyon rock") { Color = rock };
        var holder = new GameObject("Canyon arches");
        holder.Transform.SetParent(parent, keepWorldPose: false);
        var piece = 0;
        foreach (var z in acrossAt)
        {
            var half = basin.RadiusAlong(new Vector2(1f, 0f)) - StackFromFoot;
            foreach (var side in (float[])[-1f, 1f])
            {
                var foot = floor.On(basin.Centre.X + (side * half), z);
                for (var level = 0f; level < SpanHeight; level += 4.5f)
                {
                    Boulder(holder.Transform, material, foot + new Vector3(side * 0.3f * level, level, 0f), 7.5f - (0.1f * level), piece++);
                }
            }

            const int Pieces = 9;
            for (var i = 0; i <= Pieces; i++)
            {
                var t = (float)i / Pieces;
                var across = MathF.Sin(MathF.PI * t);
                var x = basin.Centre.X + ((2f * t) - 1f) * half;
                var height = floor.HeightAt(basin.Centre.X, z) + SpanHeight + 2f - (SpanSag * across);
                Boulder(holder.Transform, material, new Vector3(x, height, z + MathF.Sin(i * 1.7f)), 6f - (1.5f * across), piece++);
            }
        }
    }

    private static void Boulder(Transform parent, Material material, Vector3 centre, float size, int piece)
    {
        var boulder = Props.Visual(parent, "Arch rock", Boulders[piece % Boulders.Length], material, centre, new Vector3(size, size * 0.8f, size * 0.9f), Rotations.FromEuler(0f, piece * 53f, 0f), isStatic: true);
        boulder.AddComponent<CollisionSphere>(c => c.Radius = 0.62f);
    }
}
