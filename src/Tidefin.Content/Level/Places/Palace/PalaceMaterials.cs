using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The palace's stone and gold, made once a run and shared by all its parts so its static pieces merge into few draws.</summary>
public sealed class PalaceMaterials
{
    public static PalaceMaterials Run => RunAssets.Of<PalaceMaterials>();

    public Material Marble { get; } = new(Shader.Lit, "Palace marble") { Color = new Color(0.88f, 0.84f, 0.76f) };

    /// <summary>The darker, worn stone of plinths and paving, so columns stand out from what they stand on.</summary>
    public Material WornStone { get; } = new(Shader.Lit, "Palace worn stone") { Color = new Color(0.6f, 0.56f, 0.5f) };

    public Material Paving { get; } = new(Shader.Lit, "Palace paving") { Color = new Color(0.86f, 0.84f, 0.8f) };

    /// <summary>Gilded trim: lit, so it shades like metal rather than glowing.</summary>
    public Material Gilt { get; } = new(Shader.Lit, "Palace gilt") { Color = Palette.Gold };

    /// <summary>The glowing gold of the lamps and the crown.</summary>
    public Material Glow { get; } = new(Shader.Unlit, "Palace glow") { Color = Color.Lerp(Palette.Gold, Palette.Foam, 0.25f) };

    public Material Halo { get; } = new(Shader.Unlit, "Palace halo") { Color = Palette.Gold with { A = 0.14f } };

    public Material Velvet { get; } = new(Shader.Lit, "Throne velvet") { Color = new Color(0.52f, 0.12f, 0.22f) };
}
