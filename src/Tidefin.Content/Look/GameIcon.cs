using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// The game's icon, painted at any size: a mermaid's golden tail rising through deep water, with bubbles, on a
/// rounded square of the palette's blues. Each pixel averages 4x4 samples, so small sizes keep smooth edges.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop looks for, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int Samples = 4;
    private const float Margin = 0.04f;
    private const float Corner = 0.2f;

    private static readonly (Vector2 Centre, float Radius)[] Bubbles =
    [
        (new Vector2(0.78f, 0.64f), 0.045f),
        (new Vector2(0.72f, 0.52f), 0.03f),
        (new Vector2(0.81f, 0.46f), 0.02f),
    ];

    public static Texture Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var colour = ColourAt(new Vector2((x + ((sx + 0.5f) / Samples)) / size, (y + ((sy + 0.5f) / Samples)) / size));
                        sum += new Vector4(colour.R * colour.A, colour.G * colour.A, colour.B * colour.A, colour.A);
                    }
                }

                var average = sum / (Samples * Samples);
                var alpha = average.W;
                var straight = alpha > 0f ? new Vector3(average.X, average.Y, average.Z) / alpha : Vector3.Zero;
                Painter.Put(pixels, ((y * size) + x) * 4, straight.X, straight.Y, straight.Z, alpha);
            }
        }

        return new Texture(size, size, pixels, $"Tidefin icon {size}");
    }

    /// <summary>The icon's colour at a point, (0, 0) its top-left corner and (1, 1) its bottom-right, v down.</summary>
    private static Color ColourAt(Vector2 p)
    {
        if (RoundedSquare(p) > 0f)
        {
            return Color.Clear;
        }

        var colour = Water(p);
        if (Tail(p) is var tail and <= 0f)
        {
            // Gold at the fluke, warming to coral down the stem, with a darker rim.
            var body = Color.Lerp(Palette.Gold, Palette.Coral, (p.Y - 0.3f) / 0.6f);
            colour = tail > -0.012f ? Color.Lerp(body, Palette.DuneShade, 0.7f) : body;
        }

        foreach (var (centre, radius) in Bubbles)
        {
            var ring = MathF.Abs(Vector2.Distance(p, centre) - radius);
            if (ring < radius * 0.28f)
            {
                colour = Color.Lerp(colour, Palette.Foam, 0.85f);
            }
        }

        return colour;
    }

    /// <summary>Deep navy below, lagoon blue above, with two soft shafts of light slanting down from the surface.</summary>
    private static Color Water(Vector2 p)
    {
        var depth = Color.Lerp(Color.Lerp(Palette.Lagoon, Palette.Navy, p.Y * 1.6f), Palette.DeepNavy, (p.Y - 0.6f) * 2.5f);
        var slant = p.X + (p.Y * 0.35f);
        var shafts = MathF.Max(0f, MathF.Cos((slant - 0.32f) * 14f)) * MathF.Max(0f, 1f - (p.Y * 1.3f)) * 0.22f;
        return Color.Lerp(depth, Palette.Mist, shafts);
    }

    /// <summary>Negative inside the icon's rounded square.</summary>
    private static float RoundedSquare(Vector2 p)
    {
        var half = 0.5f - Margin - Corner;
        var d = Vector2.Max(Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(half), Vector2.Zero);
        return d.Length() - Corner;
    }

    /// <summary>Negative inside the tail: two lobes swept up and out, a notch between them, and a stem that narrows towards the fluke.</summary>
    private static float Tail(Vector2 p)
    {
        var left = Lobe(p, new Vector2(0.317f, 0.255f), 0.52f);
        var right = Lobe(p, new Vector2(0.683f, 0.255f), -0.52f);
        var notch = 0.07f - Vector2.Distance(p, new Vector2(0.5f, 0.24f));
        var fluke = MathF.Max(MathF.Min(left, right), notch);
        return MathF.Min(fluke, Stem(p));
    }

    private static float Lobe(Vector2 p, Vector2 centre, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn);
        var local = p - centre;
        var along = new Vector2((local.X * cos) + (local.Y * sin), (-local.X * sin) + (local.Y * cos));
        var scaled = along / new Vector2(0.21f, 0.07f);
        return (scaled.Length() - 1f) * 0.07f;
    }

    /// <summary>A gently curved stem from the bottom up to the fluke, widest at the bottom.</summary>
    private static float Stem(Vector2 p)
    {
        const float Top = 0.34f;
        const float Bottom = 0.9f;
        if (p.Y < Top || p.Y > Bottom)
        {
            return 1f;
        }

        var t = (p.Y - Top) / (Bottom - Top);
        var middle = 0.5f + (MathF.Sin(t * MathF.PI) * 0.06f);
        var halfWidth = Painter.Lerp(0.035f, 0.085f, t * t);
        return MathF.Abs(p.X - middle) - halfWidth;
    }
}
