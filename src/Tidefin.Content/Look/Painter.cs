using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Small helpers for textures painted by code: a repeatable noise, byte conversion and painting by texel.</summary>
public static class Painter
{
    /// <summary>A value in 0..1 that depends only on the two integers and the seed.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Smooth noise in 0..1 from the lattice of <see cref="Hash"/>.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        var top = Lerp(Hash(ix, iy, seed), Hash(ix + 1, iy, seed), fx);
        var bottom = Lerp(Hash(ix, iy + 1, seed), Hash(ix + 1, iy + 1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static byte ToByte(float value) => (byte)Math.Clamp(value * 255f, 0f, 255f);

    /// <summary>A texture whose every texel takes the colour at its centre, given as (u, v) in 0..1, v down.</summary>
    public static Texture Paint(int width, int height, string name, Func<float, float, Color> colourAt)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var colour = colourAt((x + 0.5f) / width, (y + 0.5f) / height);
                Put(pixels, ((y * width) + x) * 4, colour.R, colour.G, colour.B);
            }
        }

        return new Texture(width, height, pixels, name);
    }

    public static void Put(byte[] pixels, int index, float r, float g, float b, float a = 1f)
    {
        pixels[index] = ToByte(r);
        pixels[index + 1] = ToByte(g);
        pixels[index + 2] = ToByte(b);
        pixels[index + 3] = ToByte(a);
    }
}
