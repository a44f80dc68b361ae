/*
 * Holds the unit-sized meshes and shared materials that JellyfishFieldsDressing scales into
 * anemones, reached through RunAssets.
 */
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>The anemones' meshes and materials, made once a run.</summary>
internal sealed class JellyfishFieldsAssets
{
    /// <summary>
    /// Radius and height are both 1, so the scale given at placement is the stalk's size in units.
    /// </summary>
    public Mesh Stalk { get; } = MeshGenerators.Cylinder(1f, 1f, 7);

    public Mesh Tip { get; } = MeshGenerators.Sphere(1f, 10, 7);

    public Material StalkStuff { get; } = new(Shader.Lit, "Anemone stalk") { Color = new Color(0.46f, 0.36f, 0.62f) };

    public Material TipGlow { get; } = new(Shader.Unlit, "Anemone glow") { Color = Color.Lerp(Palette.LightTeal, Palette.Foam, 0.25f) };
}
