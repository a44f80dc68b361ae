/*
 * Builds PNG files in memory, byte by byte, so that tests need no image files or imaging library.
 * Solid makes a valid single-colour picture, and the other public methods spoil a copy of one at
 * fixed offsets. Those offsets rest on the layout Solid writes: an 8-byte signature, then a
 * 25-byte IHDR chunk, then IDAT.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tidefin.Testing;

/// <summary>Writes small RGBA PNG files for the tests that fetch pictures.</summary>
public static class PngFixture
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each row starts with a filter byte; 0 means the pixels are stored unfiltered.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                raw.Write([r, g, b, a]);
            }
        }

        var compressed = new MemoryStream();
        // Disposing the stream writes out the last compressed data, so this must end before
        // compressed is read.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6, which is RGBA; the remaining zeros mean standard
        // compression and filtering, and no interlacing.
        header[8] = 8;
        header[9] = 6;

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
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

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The checksum covers type and data, while the length counts the data alone.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // Standard reflected CRC-32, one bit at a time, starting from all ones and
                // inverted at the end.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
