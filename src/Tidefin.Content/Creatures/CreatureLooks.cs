using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>The creatures' materials, one per kind and shared by all of that kind, and their meshes: made once a run, each when first needed.</summary>
internal sealed class CreatureLooks
{
    private readonly Lazy<Material> _shark = new(() => new Material(Shader.Lit, "Shark") { MainTexture = SharkSkin.Paint() });
    private readonly Lazy<Material> _jellyfish = new(() => new Material(Shader.Unlit, "Jellyfish") { MainTexture = JellyfishSkin.Paint(), Color = new Color(1f, 1f, 1f, 0.78f) });
    private readonly Lazy<Mesh> _sharkAtRest = new(SharkMesh.Build);
    private readonly Material _shotGlow = new(Shader.Unlit, "Shot glow") { Color = Palette.Coral.WithAlpha(0.95f) };

    public static Material Shark => Run._shark.Value;

    public static Material Jellyfish => Run._jellyfish.Value;

    /// <summary>The glow of an enemy's shot: hot coral, nothing like the gold of goals or the spell's pale blue.</summary>
    public static Material ShotGlow => Run._shotGlow;

    public static Mesh SharkAtRest => Run._sharkAtRest.Value;

    private static CreatureLooks Run => RunAssets.Of<CreatureLooks>();
}
