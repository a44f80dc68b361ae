/*
 * Builds the props' fixed meshes up front, many at unit size, so that Props can share them and
 * vary each prop by scale, rotation and material.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>The shared props' meshes, made once a run.</summary>
internal sealed class PropsAssets
{
    /// <summary>
    /// Property initialisers run before this body, so Arrow is already built when its outline is
    /// made from it.
    /// </summary>
    public PropsAssets() => ArrowOutline = PropMeshes.Outline(Arrow, 0.05f);

    public Mesh Arrow { get; } = PropMeshes.Arrow();

    public Mesh ArrowOutline { get; }

    public Mesh[] RockMeshes { get; } = [PropMeshes.Rock(1), PropMeshes.Rock(2), PropMeshes.Rock(3), PropMeshes.Rock(4)];

    public Mesh[] GrassMeshes { get; } = [PropMeshes.GrassClump(1), PropMeshes.GrassClump(2), PropMeshes.GrassClump(3)];

    public Mesh[] CoralMeshes { get; } = [PropMeshes.Coral(1), PropMeshes.Coral(2)];

    public Mesh StandingRing { get; } = Props.Stood(MeshGenerators.Torus(Props.RingRadius, Props.RingTube, 32, 8));

    /// <summary>
    /// Radius 2.5 - 0.22 = 2.28, so the film ends at the inner edge of the hoop's tube.
    /// </summary>
    public Mesh RingFilm { get; } = Props.Stood(MeshGenerators.Cylinder(Props.RingRadius - Props.RingTube, 0.02f, 32));

    public Mesh FlatRing { get; } = MeshGenerators.Torus(1.1f, 0.1f, 20, 6);

    /// <summary>
    /// Scaled by the goal's radius in x and z only: at radius 10 the tube's 0.03 widens to 0.3 but
    /// stays as low.
    /// </summary>
    public Mesh ZoneRing { get; } = MeshGenerators.Torus(1f, 0.03f, 48, 4);

    public Mesh BeamMesh { get; } = MeshGenerators.Cylinder(0.35f, 1f, 12);

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 14, 10);

    public Mesh Disc { get; } = MeshGenerators.Cylinder(1f, 0.01f, 32);

    public Mesh Thread { get; } = MeshGenerators.Cylinder(0.06f, 1f, 8);

    public Mesh Pillar { get; } = MeshGenerators.Cylinder(0.25f, 1f, 10);
}
