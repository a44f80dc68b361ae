/*
 * Holds the meshes ReefGarden reaches through RunAssets and sizes piece by piece with scale.
 */
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>The reef's meshes, made once a run.</summary>
internal sealed class ReefGardenAssets
{
    /// <summary>
    /// The gateway takes entries 0 and 1 directly, so at least two must stay.
    /// </summary>
    public Mesh[] Heads { get; } = [PropMeshes.Rock(11), PropMeshes.Rock(12), PropMeshes.Rock(13)];

    public Mesh[] Branches { get; } = [PropMeshes.Coral(3), PropMeshes.Coral(4)];

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 12, 8);

    public Mesh Tube { get; } = MeshGenerators.Cylinder(1f, 1f, 10);
}
