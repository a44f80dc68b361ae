/*
 * Holds the meshes and materials that VentBuilder shares between vents.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.VolcanicVents;

/// <summary>The vents' meshes and materials, made once a run.</summary>
internal sealed class VentBuilderAssets
{
    public Mesh Chimney { get; } = MeshGenerators.Cone(2.6f, 3.2f, 9);

    public Mesh Glow { get; } = MeshGenerators.Sphere(1f, 14, 10);

    public Material Basalt { get; } = new(Shader.Lit, "Basalt") { Color = new Color(0.2f, 0.17f, 0.17f) };

    /// <summary>
    /// Only the colour is used: VentBuilder copies it into a new material per vent, so lighting one
    /// leaves the others dull.
    /// </summary>
    public Material Ember { get; } = new(Shader.Unlit, "Ember") { Color = new Color(0.55f, 0.14f, 0.08f) };
}
