/*
 * Holds the level scene's colours as fixed values, set once when the class is first used. Gold and
 * Coral are read from Palette and follow it; the others are numbers written here, so a change in
 * Palette does not reach them.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The level scene's colours, kept together so the water, the floor, the gold and the UI agree; the accents are the menus' own.</summary>
public static class LevelPalette
{
    public static readonly Color DeepWater = new(0.03f, 0.16f, 0.26f);
    public static readonly Color Fog = new(0.05f, 0.27f, 0.34f);
    public static readonly Color Ambient = new(0.26f, 0.36f, 0.56f);
    public static readonly Color Sunlight = new(1f, 0.94f, 0.82f);
    public static readonly Color Caustic = new(0.62f, 0.86f, 0.9f, 0.55f);
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color GoldDim = new(0.66f, 0.52f, 0.27f);
    public static readonly Color Coral = Palette.Coral;
    public static readonly Color Pearl = new(0.98f, 0.95f, 0.9f);
    /// <summary>
    /// The fourth number is the alpha: a panel hides 86% of what lies behind it, while Backdrop at
    /// 0.55 lets nearly half show through.
    /// </summary>
    public static readonly Color Panel = new(0.04f, 0.12f, 0.24f, 0.86f);
    public static readonly Color PanelEdge = new(0.1f, 0.42f, 0.5f, 0.9f);
    public static readonly Color Backdrop = new(0.01f, 0.04f, 0.09f, 0.55f);
    public static readonly Color Text = new(0.93f, 0.97f, 1f);
    public static readonly Color TextSoft = new(0.72f, 0.86f, 0.92f);
    public static readonly Color ButtonTeal = new(0.12f, 0.6f, 0.64f);
    public static readonly Color ButtonCoral = new(0.96f, 0.5f, 0.4f);
    public static readonly Color ButtonGold = new(0.98f, 0.74f, 0.3f);
    public static readonly Color ControlGlass = new(0.85f, 0.95f, 1f, 0.22f);
}
