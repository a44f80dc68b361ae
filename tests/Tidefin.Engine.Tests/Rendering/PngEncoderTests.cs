/*
 * Encodes a generated texture as PNG and reads it back with an independent decoder, which must
 * return the same size and bytes.
 */
using StbImageSharp;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 9)]
    public void A_texture_comes_back_from_a_decoder_pixel_for_pixel_with_its_alpha(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Wraps at 256 and varies the alpha too: the first pixel is 0, 37, 74, 111, the second
            // 149, 186, 223, 4.
            pixels[i] = (byte)((i * 37) + (i / 4));
        }

        var png = PngEncoder.Encode(new Texture(width, height, pixels));
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Data);
    }
}
