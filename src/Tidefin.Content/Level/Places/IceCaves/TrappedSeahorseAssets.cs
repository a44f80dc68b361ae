/*
 * Keeps one set of meshes and materials that TrappedSeahorse reuses for each seahorse it builds,
 * shaping the pieces by scale and rotation.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>The trapped seahorse's meshes and materials, made once a run.</summary>
internal sealed class TrappedSeahorseAssets
{
    /// <summary>
    /// Serves the body spheres and both eyes.
    /// </summary>
    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 12, 8);

    public Mesh Snout { get; } = MeshGenerators.Cylinder(1f, 1f, 8);

    /// <summary>
    /// Makes the crest and the back fin, told apart by scale and tilt.
    /// </summary>
    public Mesh Fin { get; } = MeshGenerators.Cone(1f, 1f, 8);

    public Mesh Block { get; } = MeshGenerators.Box(Vector3.One);

    public Material Body { get; } = new(Shader.Lit, "Seahorse") { Color = IcePalette.Seahorse };

    public Material Eye { get; } = new(Shader.Unlit, "Seahorse eye") { Color = Palette.Ink };

    public Material Frost { get; } = new(Shader.Unlit, "Frozen block") { Color = IcePalette.Frost };
}
