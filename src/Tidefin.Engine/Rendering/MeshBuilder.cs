using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Collects vertices and triangles of a mesh; it fixes each triangle's winding from its normals.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle facing the way its vertex normals point. In these coordinates (+x right, +y up, +z
    /// away from the viewer) a triangle is anticlockwise on screen when the cross product of its edges
    /// points away from the viewer, that is, against its normal.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(cross, normal) > 0f)
        {
            (b, c) = (c, b);
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a whole mesh moved by <paramref name="pose"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 pose)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var first = VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            AddVertex(Vector3.Transform(mesh.Positions[i], pose), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], pose)), mesh.Uvs[i]);
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        }
    }

    public Mesh Build(string name) => new([.. _positions], [.. _normals], [.. _uvs], [.. _indices], name);
}
