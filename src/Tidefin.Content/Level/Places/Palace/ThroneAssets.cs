/*
 * Holds unit-sized shapes that Throne stretches by each part's scale, so a mesh's own dimensions
 * multiply the sizes given there.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The throne's meshes, made once a run.</summary>
internal sealed class ThroneAssets
{
    public Mesh Block { get; } = MeshGenerators.Box(Vector3.One);

    public Mesh Dais { get; } = MeshGenerators.Cylinder(1f, 1f, 28);

    /// <summary>
    /// Scaled by 1.1 in Throne, its ring meets the circle the crown's points stand on.
    /// </summary>
    public Mesh Band { get; } = MeshGenerators.Torus(1f, 0.16f, 24, 6);

    public Mesh Point { get; } = MeshGenerators.Cone(0.22f, 0.7f, 6);

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 14, 10);
}
