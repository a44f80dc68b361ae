using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Meshes made by code, centred on the origin, y up.</summary>
public static partial class MeshGenerators
{
    /// <summary>A box of the given full size, each face with its own vertices so edges stay sharp.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var centre = normal * half;
            var du = u * half;
            var dv = v * half;
            var a = builder.AddVertex(centre - du - dv, normal, new Vector2(0, 0));
            var b = builder.AddVertex(centre + du - dv, normal, new Vector2(1, 0));
            var c = builder.AddVertex(centre + du + dv, normal, new Vector2(1, 1));
            var d = builder.AddVertex(centre - du + dv, normal, new Vector2(0, 1));
            builder.AddQuad(a, b, c, d);
        }

        return builder.Build("Box");
    }

    /// <summary>A flat square facing up, split into cells so that lighting and fog vary across it.</summary>
    public static Mesh Plane(float width, float depth, int cells = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cells);
        var heights = new float[cells + 1, cells + 1];
        return HeightField(heights, width / cells, depth / cells, "Plane");
    }

    /// <summary>
    /// A terrain from heights sampled on a grid (first index along x, second along z), with shared,
    /// indexed vertices and normals from the slope around each sample.
    /// </summary>
    public static Mesh HeightField(float[,] heights, float cellWidth, float cellDepth, string name = "Terrain")
    {
        ArgumentNullException.ThrowIfNull(heights);
        var columns = heights.GetLength(0);
        var rows = heights.GetLength(1);
        if (columns < 2 || rows < 2)
        {
            throw new ArgumentException("A height field needs at least 2 by 2 samples.", nameof(heights));
        }

        var builder = new MeshBuilder();
        var origin = new Vector3(-(columns - 1) * cellWidth * 0.5f, 0f, -(rows - 1) * cellDepth * 0.5f);
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var left = heights[Math.Max(x - 1, 0), z];
                var right = heights[Math.Min(x + 1, columns - 1), z];
                var back = heights[x, Math.Max(z - 1, 0)];
                var front = heights[x, Math.Min(z + 1, rows - 1)];
                var spanX = (Math.Min(x + 1, columns - 1) - Math.Max(x - 1, 0)) * cellWidth;
                var spanZ = (Math.Min(z + 1, rows - 1) - Math.Max(z - 1, 0)) * cellDepth;
                var normal = Vector3.Normalize(new Vector3(-(right - left) / spanX, 1f, -(front - back) / spanZ));
                var position = origin + new Vector3(x * cellWidth, heights[x, z], z * cellDepth);
                builder.AddVertex(position, normal, new Vector2(x / (float)(columns - 1), z / (float)(rows - 1)));
            }
        }

        for (var z = 0; z < rows - 1; z++)
        {
            for (var x = 0; x < columns - 1; x++)
            {
                var a = (z * columns) + x;
                var c = a + columns;
                builder.AddQuad(a, a + 1, c + 1, c);
            }
        }

        return builder.Build(name);
    }
}
