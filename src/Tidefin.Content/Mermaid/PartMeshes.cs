using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>One low-poly unit sphere per skin region, made once and shared by every part and every mermaid.</summary>
public static class PartMeshes
{
    private static readonly Dictionary<SkinRegion, Mesh> Made = [];
    private static readonly Lock Guard = new();

    public static Mesh For(SkinRegion region)
    {
        lock (Guard)
        {
            if (!Made.TryGetValue(region, out var mesh))
            {
                var sphere = MeshGenerators.Sphere(1f, 12, 8);
                var uvs = sphere.Uvs.Select(region.Map).ToArray();
                mesh = new Mesh(sphere.Positions, sphere.Normals, uvs, sphere.Indices, "Mermaid part");
                Made.Add(region, mesh);
            }

            return mesh;
        }
    }
}
