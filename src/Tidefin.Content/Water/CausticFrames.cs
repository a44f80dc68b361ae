using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// Frames of moving light for the projector: a net of bright lines from two crossed, warped wave fields.
/// Every frame tiles, and the phase runs once round the circle over the frames, so the cycle loops without a jump.
/// </summary>
public static class CausticFrames
{
    public static Texture[] Make(int frames, int size, int cells)
    {
        var result = new Texture[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var phase = 2f * MathF.PI * frame / frames;
            var pixels = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var u = 2f * MathF.PI * cells * x / size;
                    var v = 2f * MathF.PI * cells * y / size;
                    var first = MathF.Sin(u + (0.9f * MathF.Sin(v + phase)) + phase);
                    var second = MathF.Sin(v + (0.9f * MathF.Sin(u - phase)) - phase);
                    var third = MathF.Sin(u + v + (0.7f * MathF.Sin(u - v + (2f * phase))));
                    var line = MathF.Max(Ridge(first), MathF.Max(Ridge(second), 0.7f * Ridge(third)));
                    Painter.Put(pixels, ((y * size) + x) * 4, line * 0.85f, line * 0.97f, line);
                }
            }

            result[frame] = new Texture(size, size, pixels, $"Caustics {frame}");
        }

        return result;
    }

    private static float Ridge(float wave) => MathF.Pow(1f - MathF.Abs(wave), 8f);
}
