using System.Buffers.Binary;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>Writes small RGBA PNG files for the tests that fetch pictures.</summary>
public static class PngFixture
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        }

        return PngEncoder.Encode(new Texture(width, height, pixels));
    }

    /// <summary>A small PNG whose header claims the given size.</summary>
    public static byte[] Claiming(int width, int height)
    {
        var png = Solid(2, 2, 1, 2, 3);
        // Width sits at 16: 8 signature bytes, 4 of chunk length and 4 of type. Height follows at
        // 20.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>A PNG signature and header followed by bytes that are no PNG chunks.</summary>
    public static byte[] Truncated()
    {
        var good = Solid(4, 4, 1, 2, 3);
        // 33 is the signature's 8 bytes plus the IHDR chunk's 4 + 4 + 13 + 4.
        return [.. good[..33], .. Encoding.ASCII.GetBytes("this is not a chunk")];
    }

    /// <summary>A well-formed PNG whose compressed pixel data has been overwritten.</summary>
    public static byte[] BadPixelData()
    {
        var png = Solid(16, 16, 1, 2, 3);
        // IDAT's data begins at 41, after its own length and type.
        var idatData = 33 + 8;
        png.AsSpan(idatData, 12).Fill(0xFF);
        return png;
    }
}
