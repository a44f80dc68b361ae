using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// The kit's icons as sprites painted by code: white shapes on clear, so an image's colour tints them, with edges
/// smoothed over one pixel. Each is painted once a run, when first asked for, large enough to stay crisp at 4K.
/// </summary>
public static class Icons
{
    public const int Pixels = 128;

    private static IconAssets Painted => RunAssets.Of<IconAssets>();

    public static Sprite Sprite(Icon icon) => Painted.Plain[(int)icon] ??= Engine.Sprite.Whole(Paint(IconDrawings.For(icon), $"Icon {icon}"));

    /// <summary>
    /// The icon struck through by the slash, with a gap cut round the bar so it reads at any size: one picture
    /// for a control that shows "off" by its own picture, such as the menu's sound switches.
    /// </summary>
    public static Sprite Crossed(Icon icon) => Painted.Crossed[(int)icon] ??= Engine.Sprite.Whole(Paint(CrossedDrawing(icon), $"Icon {icon} off"));

    /// <summary>A stand-in advert's product in the icons' style, painted once per title.</summary>
    public static Sprite Product(string title)
    {
        var products = Painted.Products;
        if (!products.TryGetValue(title, out var sprite))
        {
            sprite = Engine.Sprite.Whole(Paint(ProductDrawings.For(title), $"Product {title}"));
            products.Add(title, sprite);
        }

        return sprite;
    }

    private static Func<Vector2, float> CrossedDrawing(Icon icon)
    {
        var drawing = IconDrawings.For(icon);
        var slash = IconDrawings.For(Icon.Slash);
        return p => MathF.Min(Shapes.Cut(drawing(p), slash(p) - 0.05f), slash(p));
    }

    private static Texture Paint(Func<Vector2, float> distanceAt, string name)
    {
        var rgba = new byte[Pixels * Pixels * 4];
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                var point = new Vector2((x + 0.5f) / Pixels, (y + 0.5f) / Pixels);
                var cover = Math.Clamp(0.5f - (distanceAt(point) * Pixels), 0f, 1f);

                // White all over, so smoothing between texels never darkens the edge; only the alpha draws the shape.
                Painter.Put(rgba, ((y * Pixels) + x) * 4, 1f, 1f, 1f, cover);
            }
        }

        return new Texture(Pixels, Pixels, rgba, name);
    }
}
