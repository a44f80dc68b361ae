using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>The creatures' materials, one per kind and shared by all of that kind, and their meshes.</summary>
internal static class CreatureLooks
{
    private static readonly Lazy<Material> SharkMade = new(() => new Material(Shader.Lit, "Shark") { MainTexture = SharkSkin.Paint() });
    private static readonly Lazy<Material> JellyfishMade = new(() => new Material(Shader.Unlit, "Jellyfish") { MainTexture = JellyfishSkin.Paint(), Color = new Color(1f, 1f, 1f, 0.78f) });
    private static readonly Lazy<Mesh> SharkRest = new(SharkMesh.Build);

    public static Material Shark => SharkMade.Value;

    public static Material Jellyfish => JellyfishMade.Value;

    /// <summary>The glow of an enemy's shot: hot coral, nothing like the gold of goals or the spell's pale blue.</summary>
    public static Material ShotGlow { get; } = new(Shader.Unlit, "Shot glow") { Color = Palette.Coral.WithAlpha(0.95f) };

    public static Mesh SharkAtRest => SharkRest.Value;
}
