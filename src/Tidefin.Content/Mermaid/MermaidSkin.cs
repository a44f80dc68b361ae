using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>One look for the mermaid: the colours painted on her single texture.</summary>
public sealed record MermaidSkin(string Name, Color Skin, Color Hair, Color Top, Color TailDark, Color TailLight, Color Fin)
{
    public const int TextureSize = 128;

    public static readonly IReadOnlyList<MermaidSkin> All =
    [
        new("Coral", new(0.96f, 0.8f, 0.68f), new(0.86f, 0.26f, 0.2f), new(1f, 0.8f, 0.32f), new(0.93f, 0.36f, 0.3f), new(1f, 0.62f, 0.42f), new(1f, 0.76f, 0.5f)),
        new("Lagoon", new(0.9f, 0.72f, 0.58f), new(0.32f, 0.19f, 0.12f), new(0.98f, 0.6f, 0.72f), new(0.06f, 0.62f, 0.58f), new(0.3f, 0.92f, 0.8f), new(0.55f, 0.96f, 0.92f)),
        new("Amethyst", new(0.98f, 0.86f, 0.78f), new(0.86f, 0.82f, 0.96f), new(0.35f, 0.9f, 0.9f), new(0.46f, 0.24f, 0.78f), new(0.82f, 0.52f, 0.98f), new(1f, 0.62f, 0.84f)),
        new("Sunfish", new(0.72f, 0.5f, 0.36f), new(0.1f, 0.08f, 0.1f), new(0.97f, 0.45f, 0.38f), new(0.98f, 0.64f, 0.14f), new(1f, 0.86f, 0.36f), new(1f, 0.45f, 0.25f)),
    ];

    /// <summary>Paints the texture: plain skin, streaked hair, a shell top, a scaled tail and a ribbed fin.</summary>
    public Texture Paint()
    {
        const int size = TextureSize;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var v = (y + 0.5f) / size;
                var colour = ColourAt(u, v, x, y);
                Painter.Put(pixels, ((y * size) + x) * 4, colour.R, colour.G, colour.B);
            }
        }

        return new Texture(size, size, pixels, $"Mermaid skin {Name}");
    }

    private Color ColourAt(float u, float v, int x, int y)
    {
        if (SkinRegion.Skin.Contains(u, v))
        {
            return Shade(Skin, 0.97f + (0.05f * Painter.Smooth(x * 0.2f, y * 0.2f, 1)));
        }

        if (SkinRegion.Hair.Contains(u, v))
        {
            var streak = 0.82f + (0.3f * Painter.Smooth(x * 0.6f, y * 0.05f, 2));
            return Shade(Hair, streak);
        }

        if (SkinRegion.Top.Contains(u, v))
        {
            var ridge = 0.85f + (0.2f * MathF.Abs(MathF.Sin(u * 60f)));
            return Shade(Top, ridge);
        }

        if (SkinRegion.Tail.Contains(u, v))
        {
            // Overlapping scales: rows offset by half a scale, each lighter at its rim.
            var row = (v - 0.5f) * 28f;
            var column = ((u - 0.25f) * 28f) + (MathF.Floor(row) % 2f * 0.5f);
            var dx = (column - MathF.Floor(column)) - 0.5f;
            var dy = row - MathF.Floor(row);
            var rim = Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy * 0.6f)) * 1.6f, 0f, 1f);
            var along = (v - 0.5f) * 2f;
            var body = Mix(TailDark, TailLight, Math.Clamp(along + (0.2f * rim), 0f, 1f));
            return Shade(body, 0.85f + (0.3f * rim));
        }

        var rib = 0.8f + (0.25f * MathF.Abs(MathF.Sin(u * 90f)));
        return Shade(Mix(Fin, TailLight, 0.3f), rib);
    }

    private static Color Shade(Color c, float amount) => new(c.R * amount, c.G * amount, c.B * amount);

    private static Color Mix(Color a, Color b, float t) =>
        new(Painter.Lerp(a.R, b.R, t), Painter.Lerp(a.G, b.G, t), Painter.Lerp(a.B, b.B, t));
}
