/*
 * Loads a screenshot as four bytes a pixel whatever its file holds, so that tests can read single
 * pixels and count colours.
 */
using StbImageSharp;

namespace Tidefin.Desktop.Tests;

/// <summary>A decoded screenshot, RGBA rows from the top.</summary>
internal sealed class Png
{
    private Png(ImageResult image) => Image = image;

    public ImageResult Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public static Png Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Png(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows follow one another without padding: in an image 10 wide, pixel (3, 2) starts at (2
        // * 10 + 3) * 4 = 92.
        var i = ((y * Width) + x) * 4;
        return (Image.Data[i], Image.Data[i + 1], Image.Data[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Image.Data.Length; i += 4)
        {
            // Packs the three colour bytes into one int; alpha is left out, so pixels differing in
            // alpha alone count once.
            seen.Add((Image.Data[i] << 16) | (Image.Data[i + 1] << 8) | Image.Data[i + 2]);
        }

        return seen.Count;
    }
}
