/*
 * Compresses the texture's rows into one in-memory zlib stream, then writes the signature and the
 * IHDR, IDAT and IEND chunks in the order PNG requires, WriteChunk framing each.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Tidefin.Engine;

/// <summary>Writes a texture as an 8-bit RGBA PNG, for pictures the game paints and hands to the system.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var rowBytes = texture.Width * 4;
        var compressed = new MemoryStream();
        // Disposing zlib writes its last block and checksum, so this block must end before
        // compressed is read.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < texture.Height; y++)
            {
                // Every row without a filter: the pictures are small, and the deflate does the rest.
                zlib.WriteByte(0);
                // Rows are packed without padding: at width 2, row 1 starts at byte 8.
                zlib.Write(texture.Pixels, y * rowBytes, rowBytes);
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        // Eight bits per channel, then colour type 6 for RGBA; the last three bytes stay zero for
        // deflate, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;

        var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The checksum covers type and data but not the length, so the empty IEND still hashes
        // four bytes.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typed));
        png.Write(word);
    }
}
