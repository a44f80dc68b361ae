/*
 * Checks the painted icons by reading the alpha bytes of their textures, since the shapes are
 * white and only alpha tells them apart. One test measures a single icon, one compares pairs, and
 * one rebuilds by hand what a crossed icon should be from the plain icon and the slash. They share
 * the helpers that turn a texel's index into a centre between 0 and 1, so the distances below are
 * fractions of the icon's side, whatever its size in pixels.
 */
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Look;

/// <summary>The icons are painted inside a run, which keeps what it painted until it ends.</summary>
public sealed class IconsTests : IDisposable
{
    private readonly GameFixture _run = new(new SceneDefinition("Empty", static _ => { }));

    public static TheoryData<Icon> AllIcons => new(Enum.GetValues<Icon>());

    private static byte[] Alpha(Icon icon) => Alpha(Icons.Sprite(icon));

    /// <summary>
    /// Texels take four bytes with alpha last, so byte 4n + 3 becomes entry n and an entry's index
    /// is also the texel's index.
    /// </summary>
    private static byte[] Alpha(Sprite sprite) => [.. sprite.Texture.Pixels.Where((_, i) => i % 4 == 3)];

    /// <summary>How far a texel's centre lies from the slash's middle line, the diagonal, in units of the icon's side.</summary>
    private static float FromDiagonal(int index)
    {
        var (x, y) = Centre(index);
        return MathF.Abs(x - y) / MathF.Sqrt(2f);
    }

    /// <summary>Whether a texel lies beside the middle of the bar, well inside its two ends.</summary>
    private static bool BesideBar(int index)
    {
        var (x, y) = Centre(index);
        // The texel centred at (0.55, 0.45) passes: it is 0.5 along the diagonal and 0.1 / √2 ≈
        // 0.071 away from it.
        return (x + y) / 2f is > 0.3f and < 0.7f && FromDiagonal(index) < 0.09f;
    }

    private static (float X, float Y) Centre(int index) =>
        (((index % Icons.Pixels) + 0.5f) / Icons.Pixels, ((index / Icons.Pixels) + 0.5f) / Icons.Pixels);

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Every_icon_is_a_white_shape_with_smoothed_edges_that_keeps_clear_of_the_border(Icon icon)
    {
        var sprite = Icons.Sprite(icon);
        var alpha = Alpha(icon);
        var size = Icons.Pixels;
        var covered = alpha.Count(a => a > 127) / (float)alpha.Length;
        // Indices of the top row, bottom row, left column and right column; corners come up twice,
        // which does no harm.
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
            // More than a fiftieth of the texels must change by over half the alpha range, so
            // differences in edge smoothing alone do not count.
            Assert.True(differing > first.Length / 50, $"{a} and {b} differ in only {differing} pixels");
        }
    }

    [Theory]
    [InlineData(Icon.Music)]
    [InlineData(Icon.Effects)]
    public void A_crossed_icon_is_the_icon_under_the_slash_with_a_clear_gap_along_the_bar(Icon icon)
    {
        var plain = Alpha(icon);
        var slash = Alpha(Icon.Slash);
        var crossed = Alpha(Icons.Crossed(icon));
        var indices = Enumerable.Range(0, plain.Length).ToList();
        var gap = indices.Where(i => slash[i] == 0 && plain[i] == 255 && BesideBar(i)).ToList();

        Assert.Same(Icons.Crossed(icon), Icons.Crossed(icon));
        Assert.All(indices.Where(i => slash[i] == 255), i => Assert.Equal(255, crossed[i]));
        Assert.All(indices.Where(i => FromDiagonal(i) > 0.14f), i => Assert.Equal(plain[i], crossed[i]));
        // Assert.All passes on an empty list, so without this the check of the gap could succeed
        // having looked at nothing.
        Assert.NotEmpty(gap);
        Assert.All(gap, i => Assert.Equal(0, crossed[i]));
    }

    public void Dispose() => _run.Dispose();
}
