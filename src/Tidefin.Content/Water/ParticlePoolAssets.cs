using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>The specks' mesh, made once a run.</summary>
internal sealed class ParticlePoolAssets
{
    public Mesh Speck { get; } = MeshGenerators.Sphere(1f, 8, 6);
}
