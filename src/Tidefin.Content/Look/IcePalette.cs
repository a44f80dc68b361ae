using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The ice caves' colours: pale blue ice, snowy floor and a cold light, kept beside the game's palette.</summary>
public static class IcePalette
{
    public static readonly Color Fog = new(0.14f, 0.31f, 0.42f);
    public static readonly Color Ambient = new(0.36f, 0.47f, 0.66f);
    public static readonly Color ColdLight = new(0.78f, 0.9f, 1f);
    public static readonly Color Ice = new(0.7f, 0.86f, 0.96f);
    public static readonly Color DeepIce = new(0.5f, 0.7f, 0.88f);
    public static readonly Color Frost = new(0.86f, 0.94f, 1f, 0.42f);
    public static readonly Color Snow = new(0.6f, 0.71f, 0.82f);
    public static readonly Color CaveRock = new(0.6f, 0.72f, 0.84f);
    public static readonly Color Seahorse = Color.Lerp(Palette.Gold, Palette.Coral, 0.25f);
}
