/*
 * Box creates a named object with a layout under a parent; Image and Text add a visual to an
 * existing box and return it so that callers can change it later. AdBadge and CloseControl are
 * composed from these three. The cards call them while being constructed and afterwards only alter
 * the returned parts.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Platform.Drawing;

/// <summary>Small builders for the stand-ins' screens, in reference pixels of the 1280x720 layout.</summary>
internal static class UiParts
{
    public const float CloseSize = 64f;

    /// <summary>
    /// The new object does not keep its world pose when it joins the parent, so size and offset are
    /// read in the parent's space. Callers pass a zero size with a stretching anchor to fill the
    /// parent.
    /// </summary>
    public static UiLayout Box(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(parent, keepWorldPose: false);
        return box.AddComponent<UiLayout>(layout =>
        {
            layout.SetAnchor(anchor);
            layout.Size = size;
            layout.Offset = offset;
        });
    }

    public static UiImage Image(UiLayout on, Color color, float cornerRadius = 0f, bool shadow = false) =>
        on.GameObject.AddComponent<UiImage>(image =>
        {
            image.Color = color;
            image.CornerRadius = cornerRadius;
            image.HasShadow = shadow;
        });

    public static UiText Text(UiLayout on, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, string text = "") =>
        on.GameObject.AddComponent<UiText>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
            label.Alignment = alignment;
        });

    /// <summary>The gold "Ad" badge every advert carries.</summary>
    public static void AdBadge(Transform parent, UiAnchor anchor, Vector2 offset, OverlayColors colors)
    {
        var badge = Box(parent, "Ad badge", anchor, new Vector2(52f, 30f), offset);
        Image(badge, colors.Accent, cornerRadius: 8f);
        Text(Box(badge.Transform, "Ad label", UiAnchor.Stretch, Vector2.Zero), 20f, colors.Deep, text: "Ad");
    }

    /// <summary>A round close control at the top right of its parent.</summary>
    public static Button CloseControl(Transform parent, OverlayColors colors, Action onClick)
    {
        // The offset moves the control inwards from the corner, left and down. A corner radius of
        // half the size, 32 for 64, makes the square box a circle.
        var box = Box(parent, "Close", UiAnchor.TopRight, new Vector2(CloseSize, CloseSize), new Vector2(-16f, 16f));
        Image(box, colors.Text, cornerRadius: CloseSize / 2f, shadow: true);
        Text(Box(box.Transform, "Close mark", UiAnchor.Stretch, Vector2.Zero), 34f, colors.Deep, text: "X");
        // The button shares its object with the round image, so a caller that deactivates the
        // button's object, as AdCard does, hides the whole control.
        var button = box.GameObject.AddComponent<Button>();
        button.Clicked.Add(button, onClick);
        return button;
    }
}
