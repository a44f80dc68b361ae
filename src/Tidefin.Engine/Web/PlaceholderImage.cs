namespace Tidefin.Engine;

/// <summary>What a failed image fetch shows: a small navy and teal checker, plainly not a real picture.</summary>
internal static class PlaceholderImage
{
    public const int Size = 8;

    public static Texture Create()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = (y * Size + x) * 4;
                var teal = ((x / 2) + (y / 2)) % 2 == 0;
                pixels[i] = teal ? (byte)38 : (byte)16;
                pixels[i + 1] = teal ? (byte)120 : (byte)32;
                pixels[i + 2] = teal ? (byte)128 : (byte)64;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(Size, Size, pixels, "placeholder");
    }
}
