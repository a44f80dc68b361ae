using System.Numerics;

namespace Tidefin.Bench;

/// <summary>The one world both physics benchmarks step: wavy terrain, falling spheres and trigger zones on the ground.</summary>
internal static class PhysicsWorldLayout
{
    public const int TerrainSide = 128;
    public const int BodyCount = 200;
    public const int TriggerCount = 50;
    public const float SphereRadius = 0.5f;
    public static readonly Vector3 TriggerSize = new(6f, 4f, 6f);

    public static float Height(float x, float z) => (MathF.Sin(x * 0.15f) * 1.5f) + (MathF.Cos(z * 0.11f) * 1.2f);

    public static (Vector3[] Vertices, int[] Indices) Terrain()
    {
        var vertices = new Vector3[TerrainSide * TerrainSide];
        for (var row = 0; row < TerrainSide; row++)
        {
            for (var column = 0; column < TerrainSide; column++)
            {
                float x = column - (TerrainSide / 2), z = row - (TerrainSide / 2);
                vertices[(row * TerrainSide) + column] = new Vector3(x, Height(x, z), z);
            }
        }

        var indices = new List<int>((TerrainSide - 1) * (TerrainSide - 1) * 6);
        for (var row = 0; row < TerrainSide - 1; row++)
        {
            for (var column = 0; column < TerrainSide - 1; column++)
            {
                var corner = (row * TerrainSide) + column;
                indices.AddRange([corner, corner + TerrainSide, corner + TerrainSide + 1, corner, corner + TerrainSide + 1, corner + 1]);
            }
        }

        return (vertices, indices.ToArray());
    }

    /// <summary>Spheres in a 20 x 10 block, a few units above the ground.</summary>
    public static Vector3 BodyPosition(int index)
    {
        float x = ((index % 20) * 4f) - 38f, z = ((index / 20) * 4f) - 18f;
        return new Vector3(x, Height(x, z) + 3f + (index % 3), z);
    }

    /// <summary>Zones on the ground among the spheres, so some always hold one.</summary>
    public static Vector3 TriggerPosition(int index)
    {
        float x = ((index % 10) * 8f) - 38f, z = ((index / 10) * 8f) - 18f;
        return new Vector3(x, Height(x, z), z);
    }
}
