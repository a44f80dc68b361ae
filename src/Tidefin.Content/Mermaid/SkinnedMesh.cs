using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// A mesh in its rest pose with two bones per vertex, and the drawn copy that <see cref="Deform"/> bends to
/// the bones' current poses. Texture coordinates and triangles are shared; only positions and normals move.
/// </summary>
public sealed class SkinnedMesh
{
    private readonly Vector3[] _restPositions;
    private readonly Vector3[] _restNormals;
    private readonly BoneWeights[] _weights;
    private readonly Matrix4x4[] _inverseBind;
    private readonly Matrix4x4[] _skin;

    public SkinnedMesh(Mesh rest, BoneWeights[] weights, IReadOnlyList<Matrix4x4> bindPoses)
    {
        ArgumentNullException.ThrowIfNull(rest);
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(bindPoses);
        if (weights.Length != rest.VertexCount)
        {
            throw new ArgumentException($"Expected bones for {rest.VertexCount} vertices, got {weights.Length}.", nameof(weights));
        }

        foreach (var w in weights)
        {
            if ((uint)w.First >= (uint)bindPoses.Count || (uint)w.Second >= (uint)bindPoses.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(weights), $"Bone {Math.Max(w.First, w.Second)} is outside the {bindPoses.Count} bones.");
            }
        }

        _restPositions = rest.Positions;
        _restNormals = rest.Normals;
        _weights = weights;
        _inverseBind = new Matrix4x4[bindPoses.Count];
        for (var i = 0; i < bindPoses.Count; i++)
        {
            if (!Matrix4x4.Invert(bindPoses[i], out _inverseBind[i]))
            {
                throw new ArgumentException($"The rest pose of bone {i} cannot be inverted.", nameof(bindPoses));
            }
        }

        _skin = new Matrix4x4[bindPoses.Count];
        Drawn = new Mesh([.. rest.Positions], [.. rest.Normals], rest.Uvs, rest.Indices, rest.Name);
    }

    /// <summary>The mesh to draw; its positions and normals follow the last <see cref="Deform"/>.</summary>
    public Mesh Drawn { get; }

    public int BoneCount => _inverseBind.Length;

    public IReadOnlyList<BoneWeights> Weights => _weights;

    /// <summary>Bends the drawn mesh to the bones' poses in the mesh's space, one per bone; allocates nothing.</summary>
    public void Deform(ReadOnlySpan<Matrix4x4> bonePoses)
    {
        if (bonePoses.Length != _skin.Length)
        {
            throw new ArgumentException($"Expected {_skin.Length} bone poses, got {bonePoses.Length}.", nameof(bonePoses));
        }

        for (var i = 0; i < _skin.Length; i++)
        {
            _skin[i] = _inverseBind[i] * bonePoses[i];
        }

        var positions = Drawn.Positions;
        var normals = Drawn.Normals;
        for (var v = 0; v < positions.Length; v++)
        {
            var w = _weights[v];
            ref readonly var first = ref _skin[w.First];
            var position = Vector3.Transform(_restPositions[v], first);
            var normal = Vector3.TransformNormal(_restNormals[v], first);
            if (w.SecondShare > 0f)
            {
                ref readonly var second = ref _skin[w.Second];
                position = Vector3.Lerp(position, Vector3.Transform(_restPositions[v], second), w.SecondShare);
                normal = Vector3.Lerp(normal, Vector3.TransformNormal(_restNormals[v], second), w.SecondShare);
            }

            positions[v] = position;
            normals[v] = Vector3.Normalize(normal);
        }

        Drawn.MarkChanged();
    }
}
