using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>The reef's colours, warm and bright against its clear turquoise water, and the rings' gold light.</summary>
public sealed class ReefMaterials
{
    public Material Orange { get; } = new(Shader.Lit, "Reef orange") { Color = Palette.Coral };

    public Material Purple { get; } = new(Shader.Lit, "Reef purple") { Color = new Color(0.62f, 0.42f, 0.8f) };

    public Material Yellow { get; } = new(Shader.Lit, "Reef yellow") { Color = new Color(0.98f, 0.82f, 0.36f) };

    public Material Pink { get; } = new(Shader.Lit, "Reef pink") { Color = new Color(0.98f, 0.56f, 0.7f) };

    public Material Teal { get; } = new(Shader.Lit, "Reef teal") { Color = new Color(0.26f, 0.74f, 0.7f) };

    public Material Brain { get; } = new(Shader.Lit, "Reef brain coral") { Color = new Color(0.86f, 0.74f, 0.5f) };

    /// <summary>A ring of light still to swim through, its glow, and a ring already passed.</summary>
    public Material Light { get; } = new(Shader.Unlit, "Ring of light") { Color = Palette.Gold };

    public Material Glow { get; } = new(Shader.Unlit, "Ring of light glow") { Color = Palette.Gold with { A = 0.22f } };

    public Material Passed { get; } = new(Shader.Unlit, "Ring of light passed") { Color = Palette.DimGold };

    /// <summary>The colours the coral heads and fans take in turn.</summary>
    public IReadOnlyList<Material> Bright => [Orange, Purple, Yellow, Pink, Teal];
}
