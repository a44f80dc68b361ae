using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>One look for the mermaid: the colours painted on her single texture.</summary>
public sealed record MermaidSkin(string Name, Color Skin, Color Hair, Color Top, Color TailDark, Color TailLight, Color Fin, Color Iris)
{
    public const int TextureSize = 512;

    /// <summary>The skins in the order the skin selection offers them; the first is hers until another is chosen.</summary>
    public static readonly IReadOnlyList<MermaidSkin> All =
    [
        new("Coral", new(1f, 0.74f, 0.6f), new(0.62f, 0.06f, 0.12f), new(0.1f, 0.78f, 0.74f), new(0.96f, 0.3f, 0.24f), new(1f, 0.58f, 0.36f), new(1f, 0.5f, 0.36f), new(0.1f, 0.55f, 0.55f)),
        new("Amethyst", new(1f, 0.8f, 0.72f), new(0.9f, 0.91f, 0.97f), new(0.78f, 0.8f, 0.9f), new(0.42f, 0.16f, 0.74f), new(0.78f, 0.52f, 0.98f), new(0.92f, 0.62f, 1f), new(0.5f, 0.2f, 0.7f)),
        new("Emerald", new(0.92f, 0.62f, 0.42f), new(1f, 0.8f, 0.3f), new(1f, 0.74f, 0.16f), new(0.04f, 0.5f, 0.26f), new(0.36f, 0.86f, 0.42f), new(0.62f, 0.96f, 0.42f), new(0.16f, 0.5f, 0.2f)),
        new("Abyss", new(0.66f, 0.42f, 0.28f), new(0.08f, 0.08f, 0.16f), new(0.96f, 0.94f, 0.88f), new(0.06f, 0.16f, 0.55f), new(0.3f, 0.56f, 0.98f), new(0.6f, 0.84f, 1f), new(0.72f, 0.45f, 0.12f)),
    ];

    /// <summary>Paints the texture: every region of <see cref="SkinRegion"/> in this skin's colours.</summary>
    public Texture Paint() => MermaidSkinPainter.Paint(this);
}
