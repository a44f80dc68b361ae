using System.Buffers.Binary;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The game's icon as an Apple icon file (.icns), the form an app bundle names in its Info.plist: one PNG per size.</summary>
public static class AppleIconFile
{
    /// <summary>Each entry's type and the size of its picture: the plain sizes and the doubled ones for sharp screens.</summary>
    public static readonly (string Type, int Size)[] Entries =
    [
        ("ic11", 32),
        ("ic12", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    public static byte[] Make()
    {
        var body = new MemoryStream();
        foreach (var (type, size) in Entries)
        {
            WriteEntry(body, type, PngEncoder.Encode(GameIcon.Paint(size)));
        }

        var file = new MemoryStream();
        WriteEntry(file, "icns", body.ToArray());
        return file.ToArray();
    }

    /// <summary>A four-letter type, the entry's whole length with these eight bytes, then its data.</summary>
    private static void WriteEntry(Stream stream, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length + 8);
        stream.Write(Encoding.ASCII.GetBytes(type));
        stream.Write(length);
        stream.Write(data);
    }
}
