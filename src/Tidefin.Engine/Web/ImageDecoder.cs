using System.Buffers.Binary;
using StbImageSharp;

namespace Tidefin.Engine;

/// <summary>Turns PNG or JPEG bytes into a texture, refusing anything else or anything too large to hold.</summary>
internal static class ImageDecoder
{
    /// <summary>About 64 MiB of pixels; a tiny file can claim a huge picture.</summary>
    public const long MaxPixels = 4096L * 4096L;

    public static Texture Decode(byte[] bytes, string name)
    {
        if (!IsPng(bytes) && !IsJpeg(bytes))
        {
            throw new WebFetchException($"The body of {name} is not a PNG or JPEG image.");
        }

        // The header reader gives up on sides past 2^24 without saying why; such a picture is too large all the same.
        if (PngSize(bytes) is var (pngWidth, pngHeight) && pngWidth * pngHeight > MaxPixels)
        {
            throw TooLarge(name, pngWidth, pngHeight);
        }

        using (var header = new MemoryStream(bytes, writable: false))
        {
            var info = ImageInfo.FromStream(header)
                ?? throw new WebFetchException($"Could not decode the image from {name}: its header is unreadable.");
            if ((long)info.Width * info.Height > MaxPixels)
            {
                throw TooLarge(name, info.Width, info.Height);
            }
        }

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error)
        {
            throw new WebFetchException($"Could not decode the image from {name}: {error.Message}");
        }

        return new Texture(image.Width, image.Height, image.Data, name);
    }

    private static WebFetchException TooLarge(string name, long width, long height) =>
        new($"The image from {name} is {width}x{height}, larger than {MaxPixels} pixels.");

    /// <summary>The sides a PNG's header chunk gives, read as the unsigned numbers they are; null without that chunk.</summary>
    private static (long Width, long Height)? PngSize(byte[] bytes) =>
        IsPng(bytes) && bytes.Length >= 24 && bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)))
            : null;

    private static bool IsPng(byte[] bytes) =>
        bytes.Length >= 8 && bytes.AsSpan(0, 8).SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

    private static bool IsJpeg(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;
}
