using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>The spell ring's mesh, made once a run.</summary>
internal sealed class SpellPushZoneAssets
{
    public Mesh RingMesh { get; } = MeshGenerators.Torus(1f, 0.025f, 40, 6);
}
