using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Builders for the screens' widgets in the game's look: rounded panels with soft shadows, large buttons, clear text.</summary>
public static class UiKit
{
    public const float ButtonHeight = 72f;

    private const int WaterBands = 36;
    private const int SandBands = 8;
    private const float SandHeight = 56f;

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

    /// <summary>
    /// The water backdrop that fills the screen: sunlit teal at the top deepening to navy, over a strip of warm sand
    /// whose lit crest meets the water in a soft shadow.
    /// </summary>
    public static void Backdrop(Canvas canvas)
    {
        var water = Box(canvas, "Backdrop", UiAnchor.Stretch, Vector2.Zero);
        water.AddComponent<UiImage>(image => image.Color = Palette.DeepNavy);
        Gradient(water, WaterBands, WaterAt);

        var sand = Box(canvas, "Sea floor", UiAnchor.Bottom, new Vector2(0f, SandHeight));
        sand.GetComponent<UiLayout>()!.AnchorMin = new Vector2(0f, 1f);
        sand.GetComponent<UiLayout>()!.AnchorMax = new Vector2(1f, 1f);
        sand.AddComponent<UiImage>(image =>
        {
            image.Color = Palette.Sand;
            image.HasShadow = true;
            image.ShadowColor = Palette.DeepNavy.WithAlpha(0.6f);
            image.ShadowOffset = new Vector2(0f, -6f);
            image.ShadowSoftness = 18f;
        });
        Gradient(sand, SandBands, t => Color.Lerp(Palette.Sand, Palette.DuneShade, MathF.Sqrt(t)));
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

    /// <summary>Colour of the water at a height, 0 at the top of the screen and 1 at the bottom.</summary>
    private static Color WaterAt(float depth)
    {
        const float sunlitUntil = 0.4f;
        return depth < sunlitUntil
            ? Color.Lerp(Palette.SunlitWater, Palette.Navy, depth / sunlitUntil)
            : Color.Lerp(Palette.Navy, Palette.DeepNavy, (depth - sunlitUntil) / (1f - sunlitUntil));
    }

    /// <summary>
    /// Fills the box with thin horizontal bands coloured from top to bottom; the steps are far below what the eye
    /// tells apart, so it reads as one smooth gradient without a texture.
    /// </summary>
    private static void Gradient(GameObject box, int bands, Func<float, Color> colourAt)
    {
        for (var i = 0; i < bands; i++)
        {
            var band = Box(box.Transform, $"Band {i + 1}", UiAnchor.Stretch, new Vector2(0f, 1f));
            var layout = band.GetComponent<UiLayout>()!;
            layout.AnchorMin = new Vector2(0f, (float)i / bands);
            layout.AnchorMax = new Vector2(1f, (float)(i + 1) / bands);
            band.AddComponent<UiImage>(image =>
            {
                image.Color = colourAt((i + 0.5f) / bands);
                image.BlocksPointer = false;
            });
        }
    }
}
