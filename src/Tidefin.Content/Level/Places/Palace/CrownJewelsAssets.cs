using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The crown jewels' meshes, made once a run.</summary>
internal sealed class CrownJewelsAssets
{
    public Mesh Stone { get; } = MeshGenerators.Sphere(1f, 6, 2);

    public Mesh Stand { get; } = MeshGenerators.Cylinder(0.7f, 1.5f, 16);

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 14, 10);
}
