/*
 * Computes a square icon pixel by pixel and wraps it as a sprite. Each shape yields a signed
 * value, positive inside, which Mix clamps to a coverage and blends over the colours so far, so
 * later shapes cover earlier ones.
 */
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>The icon of the maker's other game on the menu's icon advert: a coral fish darting over teal water.</summary>
internal static class AdvertIcon
{
    private const int Size = 96;

    public static Sprite Paint()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = (((x + 0.5f) / Size * 2f) - 1f, ((y + 0.5f) / Size * 2f) - 1f);
                var water = Color.Lerp(Palette.LightTeal, Palette.Teal, (v + 1f) / 2f);
                var body = Ellipse(u + 0.08f, v, 0.5f, 0.3f);
                var tail = Tail(u - 0.55f, v);
                var eye = 0.07f - MathF.Sqrt(((u - 0.22f) * (u - 0.22f)) + ((v + 0.06f) * (v + 0.06f)));
                // Peaks at radius 0.08 and falls to zero at the centre and at 0.16, so the bubble
                // is a ring with water inside.
                var bubble = 0.08f - MathF.Abs(MathF.Sqrt(((u - 0.62f) * (u - 0.62f)) + ((v + 0.55f) * (v + 0.55f))) - 0.08f);
                var colour = Mix(water, Palette.Foam, bubble * 40f);
                // One unit spans Size / 2 = 48 pixels, so coverage climbs from 0 at the body's
                // edge to 1 about a pixel inside, smoothing it.
                colour = Mix(colour, Palette.Coral, MathF.Max(body, tail) * Size / 2f);
                colour = Mix(colour, Palette.DeepNavy, eye * Size / 2f);
                Painter.Put(pixels, ((y * Size) + x) * 4, colour.R, colour.G, colour.B);
            }
        }

        return Sprite.Whole(new Texture(Size, Size, pixels, "Reef Rally icon"));
    }

    /// <summary>Positive inside, roughly the distance to the edge near it.</summary>
    private static float Ellipse(float u, float v, float a, float b) =>
        (1f - MathF.Sqrt((u * u / (a * a)) + (v * v / (b * b)))) * MathF.Min(a, b);

    /// <summary>
    /// A wedge starting at u = -0.25 and widening with u, with no far limit, so it runs to the
    /// icon's border.
    /// </summary>
    private static float Tail(float u, float v) => MathF.Min(u + 0.25f, (0.5f * (u + 0.25f)) - MathF.Abs(v) + 0.02f) * 0.6f;

    private static Color Mix(Color under, Color over, float coverage) => Color.Lerp(under, over, Math.Clamp(coverage, 0f, 1f));
}
