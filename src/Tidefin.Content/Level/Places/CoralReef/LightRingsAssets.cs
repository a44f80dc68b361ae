using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>The rings of light's meshes, made once a run.</summary>
internal sealed class LightRingsAssets
{
    public Mesh Hoop { get; } = Props.Stood(MeshGenerators.Torus(LightRings.Radius, 0.3f, 40, 8));

    public Mesh Halo { get; } = Props.Stood(MeshGenerators.Torus(LightRings.Radius, 0.8f, 40, 8));
}
