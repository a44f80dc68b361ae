/*
 * Holds the meshes and unlit materials for crystals, each built once with the object and handed
 * out as the same instance, so recolouring a material changes everything drawn with it.
 */
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>The crystals' meshes and materials, made once a run.</summary>
internal sealed class CrystalsAssets
{
    public Mesh Spike { get; } = Crystals.SpikeMesh();

    public Mesh Glow { get; } = MeshGenerators.Sphere(1f, 14, 10);

    public Material Pale { get; } = new(Shader.Unlit, "Crystal") { Color = new Color(0.62f, 0.95f, 1f) };

    /// <summary>
    /// The 0.35 blend keeps it nearer violet than foam.
    /// </summary>
    public Material Violet { get; } = new(Shader.Unlit, "Violet crystal") { Color = Color.Lerp(Palette.Violet, Palette.Foam, 0.35f) };

    public Material Haze { get; } = new(Shader.Unlit, "Crystal glow") { Color = Palette.LightTeal with { A = 0.14f } };
}
