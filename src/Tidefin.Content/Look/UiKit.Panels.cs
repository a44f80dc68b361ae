using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's panels and badges.</summary>
public static partial class UiKit
{
    public const float PanelCorner = 30f;

    /// <summary>A rounded, shadowed panel of deep navy with a teal edge along its top: the frame of the HUD's readouts and of cards.</summary>
    public static GameObject Panel(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var panel = Box(parent, name, anchor, size, offset);
        Fill(panel, Palette.Panel, PanelCorner, shadow: true);
        var edge = Box(panel.Transform, "Edge", UiAnchor.Top, new Vector2(size.X - (2f * PanelCorner), 6f), new Vector2(0f, 10f));
        Fill(edge, Palette.PanelEdge, 3f, blocks: false);
        return panel;
    }

    /// <summary>A small gold pill with dark text, for a count, a price or a mark such as "New"; returns its text to change.</summary>
    public static UiText Badge(Transform parent, string name, string text, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var badge = Box(parent, name, anchor, size, offset);
        Fill(badge, Palette.Gold, size.Y / 2f, shadow: true, blocks: false);
        return Label(Box(badge.Transform, "Text", UiAnchor.Stretch, Vector2.Zero), text, size.Y * 0.6f, Palette.Ink);
    }
}
