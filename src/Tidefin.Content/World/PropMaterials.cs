using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>The materials the level props share, made once per scene so static ones merge into few draws.</summary>
public sealed class PropMaterials
{
    public Material Rock { get; } = new(Shader.Lit, "Rock") { Color = new Color(0.5f, 0.46f, 0.52f) };

    public Material DarkRock { get; } = new(Shader.Lit, "Dark rock") { Color = new Color(0.36f, 0.38f, 0.46f) };

    public Material Grass { get; } = new(Shader.Lit, "Sea grass") { Color = new Color(0.32f, 0.7f, 0.44f) };

    public Material Kelp { get; } = new(Shader.Lit, "Kelp") { Color = new Color(0.46f, 0.56f, 0.22f) };

    public Material Coral { get; } = new(Shader.Lit, "Coral") { Color = Palette.Coral };

    public Material PinkCoral { get; } = new(Shader.Lit, "Pink coral") { Color = new Color(0.98f, 0.62f, 0.72f) };

    public Material Shell { get; } = new(Shader.Lit, "Clam shell") { Color = new Color(0.86f, 0.62f, 0.7f) };

    public Material ShellInside { get; } = new(Shader.Lit, "Clam inside") { Color = new Color(1f, 0.86f, 0.84f) };

    public Material Pearl { get; } = new(Shader.Unlit, "Pearl") { Color = Palette.Pearl };

    public Material Gold { get; } = new(Shader.Unlit, "Gold glow") { Color = Palette.Gold };

    /// <summary>Rings still to come, or passed: the same gold, quieter than the current one's.</summary>
    public Material GoldDim { get; } = new(Shader.Unlit, "Gold dim") { Color = Palette.DimGold };

    /// <summary>The see-through film across the current ring, and the light column over the current goal.</summary>
    public Material GoldFilm { get; } = new(Shader.Unlit, "Gold film") { Color = Palette.Gold with { A = 0.3f } };

    public Material GoldBeam { get; } = new(Shader.Unlit, "Gold beam") { Color = Palette.Gold with { A = 0.16f } };

    public Material GoldThread { get; } = new(Shader.Unlit, "Gold thread") { Color = Palette.Gold with { A = 0.5f } };

    /// <summary>The dark rim round the arrow, so its shape reads against sand, rock and water alike.</summary>
    public Material ArrowOutline { get; } = new(Shader.Unlit, "Arrow outline") { Color = Palette.DeepNavy };

    /// <summary>Lit, unlike the glowing gold, so the arrow's faces and edges shade apart and it reads as a solid.</summary>
    public Material GoldArrow { get; } = new(Shader.Lit, "Gold arrow") { Color = Palette.Gold };
}
