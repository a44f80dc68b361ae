using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's screen backdrop.</summary>
public static partial class UiKit
{
    private const int WaterBands = 36;
    private const int SandBands = 8;
    private const float SandHeight = 56f;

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
        SpanWidth(sand, 1f);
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
