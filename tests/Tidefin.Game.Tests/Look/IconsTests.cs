using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Look;

public sealed class IconsTests
{
    public static TheoryData<Icon> AllIcons => new(Enum.GetValues<Icon>());

    private static byte[] Alpha(Icon icon)
    {
        var pixels = Icons.Sprite(icon).Texture.Pixels;
        return [.. pixels.Where((_, i) => i % 4 == 3)];
    }

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Every_icon_is_a_white_shape_with_smoothed_edges_that_keeps_clear_of_the_border(Icon icon)
    {
        var sprite = Icons.Sprite(icon);
        var alpha = Alpha(icon);
        var size = Icons.Pixels;
        var covered = alpha.Count(a => a > 127) / (float)alpha.Length;
        var border = Enumerable.Range(0, size).SelectMany(i => new[] { i, ((size - 1) * size) + i, i * size, (i * size) + size - 1 });

        Assert.Same(sprite, Icons.Sprite(icon));
        Assert.Equal((size, size), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.All(sprite.Texture.Pixels.Where((_, i) => i % 4 != 3), channel => Assert.Equal(255, channel));
        Assert.InRange(covered, 0.04f, 0.6f);
        Assert.Contains(alpha, a => a is > 20 and < 235);
        Assert.All(border, i => Assert.Equal(0, alpha[i]));
    }

    [Fact]
    public void No_two_icons_look_alike()
    {
        var icons = Enum.GetValues<Icon>();
        foreach (var (a, b) in icons.SelectMany(a => icons.Where(b => b > a).Select(b => (a, b))))
        {
            var first = Alpha(a);
            var second = Alpha(b);
            var differing = first.Zip(second).Count(pair => Math.Abs(pair.First - pair.Second) > 127);
            Assert.True(differing > first.Length / 50, $"{a} and {b} differ in only {differing} pixels");
        }
    }
}
