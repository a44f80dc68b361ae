/*
 * Holds the three meshes that WreckParts stretches by each part's scale, so one box serves every
 * board and trim.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>The wreck's meshes, made once a run.</summary>
internal sealed class WreckPartsAssets
{
    public Mesh Cube { get; } = MeshGenerators.Box(Vector3.One);

    public Mesh Spar { get; } = MeshGenerators.Cylinder(1f, 1f, 10);

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 12, 8);
}
