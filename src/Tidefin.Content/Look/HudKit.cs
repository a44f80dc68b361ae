/*
 * Assembles interface pieces in layers and keeps no state of its own. Box makes the placed object
 * through UiKit, and Fill or Label then adds an image or text to it. Panel, Button and Hold
 * combine these, and the two controls also hand their face image to the component that takes the
 * input.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Building blocks for the level's screens in the game's look: rounded panels with soft shadows, friendly text, big buttons.</summary>
public static class HudKit
{
    public static GameObject Box(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default) =>
        UiKit.Box(parent, name, anchor, size, offset);

    /// <summary>
    /// Blocks the pointer unless told otherwise, so a decorative image laid over a control needs
    /// blocks set to false.
    /// </summary>
    public static UiImage Fill(GameObject box, Color color, float corner = 0f, bool shadow = false, bool blocks = true) =>
        box.AddComponent<UiImage>(image =>
        {
            image.Color = color;
            image.CornerRadius = corner;
            image.HasShadow = shadow;
            image.BlocksPointer = blocks;
        });

    public static GameObject Panel(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var panel = Box(parent, name, anchor, size, offset);
        Fill(panel, LevelPalette.Panel, 30f, shadow: true);
        // The strip is 60 narrower than the panel, 30 at each side, which matches the corner
        // radius and keeps it off the rounded corners. A panel must therefore be wider than 60.
        var edge = Box(panel.Transform, "Edge", UiAnchor.Top, new Vector2(size.X - 60f, 6f), new Vector2(0f, 10f));
        Fill(edge, LevelPalette.PanelEdge, 3f, blocks: false);
        return panel;
    }

    public static UiText Label(Transform parent, string name, string text, float fontSize, Color color, UiAnchor anchor, Vector2 size, Vector2 offset = default, TextAlignment alignment = TextAlignment.Center)
    {
        var box = Box(parent, name, anchor, size, offset);
        return box.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Wrap = true;
        });
    }

    /// <summary>A rounded button with a label; <paramref name="onClick"/> runs on each click, owned by <paramref name="owner"/>.</summary>
    public static Button Button(Transform parent, string name, string label, Color color, UiAnchor anchor, Vector2 size, Vector2 offset, Component owner, Action onClick)
    {
        var box = Box(parent, name, anchor, size, offset);
        var face = Fill(box, color, Math.Min(size.X, size.Y) / 2f, shadow: true);
        // The label shrinks with the button, by height or by width, whichever gives less, up to
        // 34: a 200 by 60 button gets min(34, 25.2, 48) = 25.2.
        Label(box.Transform, "Label", label, Math.Min(34f, Math.Min(size.Y * 0.42f, size.X * 0.24f)), Color.White, UiAnchor.Stretch, Vector2.Zero);
        var button = box.AddComponent<Button>(b => b.TargetImage = face);
        button.Clicked.Add(owner, onClick);
        return button;
    }

    /// <summary>A round glassy control for the thumbs, with a label, that writes an input axis while held.</summary>
    public static HoldButton Hold(Transform parent, string name, string label, float value, UiAnchor anchor, float diameter, Vector2 offset)
    {
        // One number fills both sides of the box, so a corner radius of half the diameter makes
        // the face a circle.
        var box = Box(parent, name, anchor, new Vector2(diameter), offset);
        var face = Fill(box, LevelPalette.ControlGlass, diameter / 2f, shadow: true);
        Label(box.Transform, "Label", label, 26f, LevelPalette.Text, UiAnchor.Stretch, Vector2.Zero);
        return box.AddComponent<HoldButton>(h =>
        {
            // The axis is fixed to Jump, so controls built here differ only in the value they hold
            // it at.
            h.AxisName = InputAxes.Jump;
            h.HeldValue = value;
            h.TargetImage = face;
        });
    }
}
