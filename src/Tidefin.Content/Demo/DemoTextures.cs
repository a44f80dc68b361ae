/*
 * Fills RGBA byte buffers pixel by pixel from sine waves and wraps them as textures. Sand gives a
 * single image, while Caustics gives a series meant to be played in a loop, as DemoCaustics does.
 */
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>Textures the demo paints by code: rippled sand and frames of caustic light.</summary>
public static class DemoTextures
{
    private const int Size = 128;
    private const int CausticFrameCount = 8;

    public static Texture Sand()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The inner sine bends the stripes along y; the result runs from 0 to 1.
                var ripple = 0.5f + (0.5f * MathF.Sin((x * 0.35f) + (3f * MathF.Sin(y * 0.09f))));
                var grain = Painter.Hash(x, y) * 0.12f;
                var shade = 0.82f + (0.12f * ripple) + grain;
                // Four bytes a pixel: x = 3, y = 2 starts at (256 + 3) * 4 = 1036.
                Painter.Put(pixels, ((y * Size) + x) * 4, 0.93f * shade, 0.80f * shade, 0.58f * shade);
            }
        }

        return new Texture(Size, Size, pixels, "Sand");
    }

    /// <summary>Bright wavy lines of light, shifted a little in each frame so that the cycle loops.</summary>
    public static IReadOnlyList<Texture> Caustics()
    {
        var result = new List<Texture>(CausticFrameCount);
        for (var frame = 0; frame < CausticFrameCount; frame++)
        {
            // Frame 8 would be a full turn, the same as frame 0, so the last frame leads into the
            // first without a jump.
            var phase = 2f * MathF.PI * frame / CausticFrameCount;
            var pixels = new byte[Size * Size * 4];
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var u = 2f * MathF.PI * x / Size;
                    var v = 2f * MathF.PI * y / Size;
                    // Whole multiples of u and v keep the pattern continuous across opposite edges
                    // when the texture repeats.
                    var wave = MathF.Sin((3f * u) + MathF.Sin((2f * v) + phase) + phase)
                        * MathF.Sin((3f * v) + MathF.Sin((2f * u) - phase) - phase);
                    // Brightest where the wave crosses zero; the power narrows that to thin lines,
                    // as a wave of 0.5 leaves only about 0.016.
                    var light = MathF.Pow(1f - MathF.Abs(wave), 6f);
                    Painter.Put(pixels, ((y * Size) + x) * 4, light * 0.8f, light * 0.95f, light);
                }
            }

            result.Add(new Texture(Size, Size, pixels, $"Caustics {frame}"));
        }

        return result;
    }
}
