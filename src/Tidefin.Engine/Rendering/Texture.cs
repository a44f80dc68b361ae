namespace Tidefin.Engine;

/// <summary>
/// An image in memory: RGBA, 8 bits a channel, rows from the top. The backend uploads it when first drawn
/// and again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] rgba, string name = "")
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA pixels, got {rgba.Length}.", nameof(rgba));
        }

        Width = width;
        Height = height;
        Pixels = rgba;
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; call <see cref="MarkChanged"/> after writing them.</summary>
    public byte[] Pixels { get; }

    public string Name { get; }

    public int Version { get; private set; }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(int width, int height, byte r, byte g, byte b, byte a = 255, string name = "")
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return new Texture(width, height, pixels, name);
    }

    public void MarkChanged() => Version++;
}
