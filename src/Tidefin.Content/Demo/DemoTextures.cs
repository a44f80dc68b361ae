using Tidefin.Content.Visuals;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>Textures the demo paints by code: rippled sand and frames of caustic light.</summary>
public static class DemoTextures
{
    public static Texture Sand(int size = 128)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var ripple = 0.5f + (0.5f * MathF.Sin((x * 0.35f) + (3f * MathF.Sin(y * 0.09f))));
                var grain = Painter.Hash(x, y) * 0.12f;
                var shade = 0.82f + (0.12f * ripple) + grain;
                Painter.Put(pixels, ((y * size) + x) * 4, 0.93f * shade, 0.80f * shade, 0.58f * shade);
            }
        }

        return new Texture(size, size, pixels, "Sand");
    }

    /// <summary>Bright wavy lines of light, shifted a little in each frame so that the cycle loops.</summary>
    public static IReadOnlyList<Texture> Caustics(int frames = 8, int size = 128)
    {
        var result = new List<Texture>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            var phase = 2f * MathF.PI * frame / frames;
            var pixels = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var u = 2f * MathF.PI * x / size;
                    var v = 2f * MathF.PI * y / size;
                    var wave = MathF.Sin((3f * u) + MathF.Sin((2f * v) + phase) + phase)
                        * MathF.Sin((3f * v) + MathF.Sin((2f * u) - phase) - phase);
                    var light = MathF.Pow(1f - MathF.Abs(wave), 6f);
                    Painter.Put(pixels, ((y * size) + x) * 4, light * 0.8f, light * 0.95f, light);
                }
            }

            result.Add(new Texture(size, size, pixels, $"Caustics {frame}"));
        }

        return result;
    }
}
