using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>Collects the vertices of a skinned mesh in its rest pose, each with the bones that move it.</summary>
public sealed class SkinnedMeshBuilder
{
    private readonly MeshBuilder _mesh = new();
    private readonly List<BoneWeights> _weights = [];

    public int VertexCount => _mesh.VertexCount;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, BoneWeights bones)
    {
        _weights.Add(bones);
        return _mesh.AddVertex(position, normal, uv);
    }

    /// <summary>Adds a triangle facing the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c) => _mesh.AddTriangle(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => _mesh.AddQuad(a, b, c, d);

    /// <param name="bindPoses">Each bone's pose in the mesh's space when the vertices were placed.</param>
    public SkinnedMesh Build(string name, IReadOnlyList<Matrix4x4> bindPoses) => new(_mesh.Build(name), [.. _weights], bindPoses);
}
