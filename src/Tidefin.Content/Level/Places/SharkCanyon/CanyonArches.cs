using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SharkCanyon;

/// <summary>
/// Natural bridges of red rock spanning the canyon high over the way: a sagging span of boulders whose ends sink
/// into the cliffs, so the canyon reads as one from afar and she swims beneath its gates. They stay well above her
/// route and clear of the water by the cliffs' foot, where the current turns her.
/// </summary>
public static class CanyonArches
{
    private static CanyonArchesAssets Assets => RunAssets.Of<CanyonArchesAssets>();

    private const float SpanHeight = 12f;
    private const float SpanSag = 2.5f;
    private const float IntoCliff = 1.5f;

    public static void Build(Transform parent, SeaFloor floor, Basin basin, Color rock, IEnumerable<float> acrossAt)
    {
        var material = new Material(Shader.Lit, "Canyon rock") { Color = rock };
        var holder = new GameObject("Canyon arches");
        holder.Transform.SetParent(parent, keepWorldPose: false);
        var piece = 0;
        foreach (var z in acrossAt)
        {
            var half = basin.RadiusAlong(new Vector2(1f, 0f)) + IntoCliff;
            const int Pieces = 15;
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
        var boulder = Props.Visual(parent, "Arch rock", Assets.Boulders[piece % Assets.Boulders.Length], material, centre, new Vector3(size, size * 0.8f, size * 0.9f), Rotations.FromEuler(0f, piece * 53f, 0f), isStatic: true);
        boulder.AddComponent<CollisionSphere>(c => c.Radius = 0.62f);
    }
}
