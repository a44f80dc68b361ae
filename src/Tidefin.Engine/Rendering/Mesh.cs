using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Triangles in memory: positions, normals and texture coordinates per vertex, three indices per triangle.
/// Front faces wind anticlockwise as seen from outside on screen. The backend uploads the mesh when first
/// drawn and again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, string name = "")
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Expected {positions.Length} normals and texture coordinates, got {normals.Length} and {uvs.Length}.", nameof(normals));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {index} is outside the {positions.Length} vertices.");
            }
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Name = name;
        RecomputeBounds();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public string Name { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Centre of a sphere holding every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsCenter { get; private set; }

    public float BoundsRadius { get; private set; }

    public int Version { get; private set; }

    /// <summary>Call after writing the arrays: bounds are measured again and the backend uploads anew.</summary>
    public void MarkChanged()
    {
        RecomputeBounds();
        Version++;
    }

    private void RecomputeBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsCenter = Vector3.Zero;
            BoundsRadius = 0f;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var position in Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        BoundsCenter = (min + max) * 0.5f;
        var radiusSquared = 0f;
        foreach (var position in Positions)
        {
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(position, BoundsCenter));
        }

        BoundsRadius = MathF.Sqrt(radiusSquared);
    }
}
