/*
 * Checks the painted game icon by sampling a few pixels at every offered size, and checks the
 * Apple icon file by walking its entries and decoding each picture.
 */
using System.Buffers.Binary;
using System.Text;
using StbImageSharp;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Look;

public sealed class GameIconTests
{
    public static TheoryData<int> Sizes => [.. GameIcon.Sizes];

    /// <summary>
    /// Coordinates are fractions from 0 up to but not including 1, four bytes to a pixel: in a 16
    /// pixel icon (0.5, 0.1) is column 8 of row 1, index (16 + 8) * 4 = 96.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(Texture icon, float u, float v)
    {
        var index = (((int)(v * icon.Height) * icon.Width) + (int)(u * icon.Width)) * 4;
        return (icon.Pixels[index], icon.Pixels[index + 1], icon.Pixels[index + 2], icon.Pixels[index + 3]);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void At_every_size_the_icon_is_a_rounded_square_of_water_with_the_golden_tail(int size)
    {
        var icon = GameIcon.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Transparent corners with opaque edge middles are what tell a rounded square from a full
        // one.
        Assert.All([(0f, 0f), (0.99f, 0f), (0f, 0.99f), (0.99f, 0.99f)], corner => Assert.Equal(0, At(icon, corner.Item1, corner.Item2).A));
        Assert.All([(0.5f, 0.1f), (0.1f, 0.5f), (0.5f, 0.9f), (0.9f, 0.5f)], edge => Assert.Equal(255, At(icon, edge.Item1, edge.Item2).A));
        var water = At(icon, 0.2f, 0.8f);
        Assert.True(water.B > water.R && water.B > 60, $"Deep water is blue, got {water}.");
        var stem = At(icon, 0.555f, 0.7f);
        Assert.True(stem.R > 200 && stem.R > stem.B + 80, $"The tail is gold to coral, got {stem}.");
    }

    [Fact]
    public void The_apple_icon_file_holds_each_size_as_a_png_of_that_size()
    {
        var file = AppleIconFile.Make();

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var found = new List<(string, int)>();
        // Entries follow the 8-byte file header. Each length counts its own 8-byte header, so the
        // picture ends at at + length, where the next entry starts.
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            var picture = ImageResult.FromMemory(file[(at + 8)..(at + length)], ColorComponents.RedGreenBlueAlpha);
            Assert.Equal(picture.Width, picture.Height);
            found.Add((type, picture.Width));
            at += length;
        }

        Assert.Equal(AppleIconFile.Entries, found);
    }
}
