using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Ui;

/// <summary>Builders for the screens' widgets in the game's look: rounded panels with soft shadows, large buttons, clear text.</summary>
public static class UiKit
{
    public const float ButtonHeight = 72f;

    public static Canvas Canvas(string name, int sortingOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(canvas => canvas.SortingOrder = sortingOrder);

    /// <summary>A child object of the parent, placed at the anchor with a size and offset in reference pixels.</summary>
    public static GameObject Box(Component parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var box = new GameObject(name);
        box.Transform.SetParent(parent.Transform, keepWorldPose: false);
        box.AddComponent<UiLayout>(layout =>
        {
            layout.SetAnchor(anchor);
            layout.Size = size;
            layout.Offset = offset;
        });
        return box;
    }

    /// <summary>The deep-water backdrop that fills the screen, with a lighter band of sunlit water at the top.</summary>
    public static void Backdrop(Canvas canvas)
    {
        Box(canvas, "Backdrop", UiAnchor.Stretch, Vector2.Zero).AddComponent<UiImage>(image => image.Color = Palette.DeepNavy);
        var band = Box(canvas, "Sunlit water", UiAnchor.Top, new Vector2(0f, 260f));
        band.GetComponent<UiLayout>()!.AnchorMin = Vector2.Zero;
        band.GetComponent<UiLayout>()!.AnchorMax = new Vector2(1f, 0f);
        band.AddComponent<UiImage>(image => image.Color = Palette.Navy);
        var sand = Box(canvas, "Sea floor", UiAnchor.Bottom, new Vector2(0f, 56f));
        sand.GetComponent<UiLayout>()!.AnchorMin = new Vector2(0f, 1f);
        sand.GetComponent<UiLayout>()!.AnchorMax = new Vector2(1f, 1f);
        sand.AddComponent<UiImage>(image => image.Color = Palette.Sand.WithAlpha(0.18f));
    }

    public static UiText Label(GameObject on, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center) =>
        on.AddComponent<UiText>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
            label.Alignment = alignment;
        });

    public static UiImage Panel(GameObject on, Color color, float cornerRadius = 18f) =>
        on.AddComponent<UiImage>(image =>
        {
            image.Color = color;
            image.CornerRadius = cornerRadius;
            image.HasShadow = true;
        });

    /// <summary>A rounded button named after its label, the label centred on it.</summary>
    public static Button Button(Component parent, string label, UiAnchor anchor, Vector2 size, Vector2 offset, Color color)
    {
        var box = Box(parent, label, anchor, size, offset);
        var face = Panel(box, color, cornerRadius: size.Y / 3f);
        Label(Box(face, "Label", UiAnchor.Stretch, Vector2.Zero), label, size.Y * 0.42f, Palette.Foam);
        return box.AddComponent<Button>(button => button.TargetImage = face);
    }
}
