/*
 * Builds six meshes that palace parts can share, so repeated pieces reuse one shape and vary by
 * transform and material.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The palace's meshes, made once a run.</summary>
internal sealed class PalaceDressingAssets
{
    public Mesh TallColumn { get; } = PalaceMeshes.Column(PalaceDressing.ColumnHeight);

    public Mesh InnerColumn { get; } = PalaceMeshes.Column(PalaceDressing.InnerColumnHeight);

    public Mesh Disc { get; } = MeshGenerators.Cylinder(1f, 1f, 48);

    public Mesh Slab { get; } = MeshGenerators.Box(Vector3.One);

    public Mesh Lamp { get; } = MeshGenerators.Sphere(1f, 12, 8);

    /// <summary>
    /// Takes the radius and 14 sides of the shaft in PalaceMeshes.Column, so it matches a column's
    /// girth.
    /// </summary>
    public Mesh Drum { get; } = MeshGenerators.Cylinder(PalaceMeshes.ColumnRadius, 1f, 14);
}
