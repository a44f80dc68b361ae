using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>The wreck's materials: old oak gone dark and green in the water, rusted iron, torn canvas, and the lantern's warm glow.</summary>
public sealed class WreckMaterials
{
    public Material Plank { get; } = new(Shader.Lit, "Wreck plank") { Color = new Color(0.46f, 0.33f, 0.22f) };

    public Material DarkPlank { get; } = new(Shader.Lit, "Wreck dark plank") { Color = new Color(0.32f, 0.23f, 0.16f) };

    /// <summary>Planks furred with weed, scattered among the bare ones so the hull reads as long sunk.</summary>
    public Material MossyPlank { get; } = new(Shader.Lit, "Wreck mossy plank") { Color = new Color(0.36f, 0.4f, 0.24f) };

    public Material Rib { get; } = new(Shader.Lit, "Wreck rib") { Color = new Color(0.38f, 0.27f, 0.18f) };

    public Material Iron { get; } = new(Shader.Lit, "Wreck iron") { Color = new Color(0.3f, 0.24f, 0.22f) };

    public Material Sail { get; } = new(Shader.Lit, "Wreck sail") { Color = new Color(0.78f, 0.74f, 0.62f) };

    public Material Glow { get; } = new(Shader.Unlit, "Lantern glow") { Color = new Color(1f, 0.8f, 0.42f) };

    public Material Halo { get; } = new(Shader.Unlit, "Lantern halo") { Color = new Color(1f, 0.76f, 0.36f, 0.18f) };

    public Material Window { get; } = new(Shader.Unlit, "Cabin window") { Color = new Color(0.95f, 0.7f, 0.36f) };
}
