using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// The one kit every screen is built from, in the game's look: rounded panels with soft shadows, large buttons,
/// clear text, drawn icons, dialogs. Sizes are reference pixels of the 1280x720 layout; colours come from
/// <see cref="Palette"/> and text sizes from <see cref="Fonts"/>. This part holds the basic pieces.
/// </summary>
public static partial class UiKit
{
    /// <summary>The height of a screen's ordinary button, well above a thumb's 64 pixels at 720 lines.</summary>
    public const float ButtonHeight = 72f;

    public static Canvas Canvas(string name, int sortingOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(canvas => canvas.SortingOrder = sortingOrder);

    /// <summary>A child object of the parent, placed at the anchor with a size and offset in reference pixels.</summary>
    public static GameObject Box(Component parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Box(parent.Transform, name, anchor, size, offset);
    }

    /// <inheritdoc cref="Box(Component, string, UiAnchor, Vector2, Vector2)"/>
    public static GameObject Box(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var box = new GameObject(name);
        box.Transform.SetParent(parent, keepWorldPose: false);
        box.AddComponent<UiLayout>(layout =>
        {
            layout.SetAnchor(anchor);
            layout.Size = size;
            layout.Offset = offset;
        });
        return box;
    }

    /// <summary>Fills a box with a colour, rounded and with a soft shadow if asked; decorations let the pointer through.</summary>
    public static UiImage Fill(GameObject box, Color color, float corner = 0f, bool shadow = false, bool blocks = true) =>
        box.AddComponent<UiImage>(image =>
        {
            image.Color = color;
            image.CornerRadius = corner;
            image.HasShadow = shadow;
            image.BlocksPointer = blocks;
        });

    /// <summary>Text on a box that already has its place.</summary>
    public static UiText Label(GameObject on, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool wrap = false) =>
        on.AddComponent<UiText>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
            label.Alignment = alignment;
            label.Wrap = wrap;
        });

    /// <summary>Text in a box of its own, wrapped at the box's width.</summary>
    public static UiText Label(Transform parent, string name, string text, float fontSize, Color color, UiAnchor anchor, Vector2 size, Vector2 offset = default, TextAlignment alignment = TextAlignment.Center) =>
        Label(Box(parent, name, anchor, size, offset), text, fontSize, color, alignment, wrap: true);

    /// <summary>Stretches a box across its parent's width at a height (0 the top, 1 the bottom), hanging from that line.</summary>
    public static void SpanWidth(GameObject box, float y)
    {
        var layout = box.GetComponent<UiLayout>()!;
        layout.AnchorMin = new Vector2(0f, y);
        layout.AnchorMax = new Vector2(1f, y);
        layout.Pivot = new Vector2(0.5f, y);
    }
}
