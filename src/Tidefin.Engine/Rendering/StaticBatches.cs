using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Static visuals merged by material and by square cell of the ground into larger meshes in world space,
/// so that the backend draws a few big meshes instead of many small ones while cells still cull on their own.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>Cell edge in world units: small enough to cull by fog, large enough to merge many objects.</summary>
    public const float CellSize = 40f;

    private const int MaximumVertices = 65535;

    private readonly List<DrawItem> _items = [];
    private long _signature = long.MinValue;

    public IReadOnlyList<DrawItem> Items => _items;

    public int Rebuilds { get; private set; }

    /// <summary>Merges again when a static visual came, went, moved or changed mesh since the last call.</summary>
    public void Refresh(IReadOnlyList<MeshVisual> visuals)
    {
        var signature = Signature(visuals);
        if (signature == _signature)
        {
            return;
        }

        _signature = signature;
        Rebuilds++;
        _items.Clear();
        var groups = new Dictionary<(Material, int, int), List<MeshVisual>>();
        foreach (var visual in visuals)
        {
            if (!IsDrawnStatic(visual))
            {
                continue;
            }

            var position = visual.Transform.Position;
            var key = (visual.Material!, (int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
            if (!groups.TryGetValue(key, out var group))
            {
                group = [];
                groups.Add(key, group);
            }

            group.Add(visual);
        }

        foreach (var ((material, _, _), group) in groups)
        {
            Merge(material, group);
        }
    }

    internal static bool IsDrawnStatic(MeshVisual visual) =>
        visual.IsStatic && visual.IsActiveAndEnabled && visual.Mesh is not null && visual.Material is not null;

    private static long Signature(IReadOnlyList<MeshVisual> visuals)
    {
        // Indexed rather than enumerated: this runs every frame, and an enumerator through the interface is boxed.
        var hash = new HashCode();
        for (var i = 0; i < visuals.Count; i++)
        {
            var visual = visuals[i];
            if (IsDrawnStatic(visual))
            {
                hash.Add(visual);
                hash.Add(visual.Transform.Version);
                hash.Add(visual.Mesh);
                hash.Add(visual.Mesh!.Version);
                hash.Add(visual.Material);
            }
        }

        return hash.ToHashCode();
    }

    private void Merge(Material material, List<MeshVisual> group)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var visual in group)
        {
            var mesh = visual.Mesh!;
            if (positions.Count + mesh.VertexCount > MaximumVertices && positions.Count > 0)
            {
                Flush(material, positions, normals, uvs, indices);
            }

            var world = visual.Transform.LocalToWorld;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var first = positions.Count;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], world));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
                uvs.Add(mesh.Uvs[i]);
            }

            // A mirroring scale turns triangles inside out; swap two corners to keep them facing out.
            var mirrored = world.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                indices.Add(first + mesh.Indices[i]);
                indices.Add(first + mesh.Indices[mirrored ? i + 2 : i + 1]);
                indices.Add(first + mesh.Indices[mirrored ? i + 1 : i + 2]);
            }
        }

        Flush(material, positions, normals, uvs, indices);
    }

    private void Flush(Material material, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        if (positions.Count == 0)
        {
            return;
        }

        var mesh = new Mesh([.. positions], [.. normals], [.. uvs], [.. indices], $"Static batch {_items.Count}");
        _items.Add(new DrawItem(mesh, material, Matrix4x4.Identity));
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        indices.Clear();
    }
}
