/*
 * Checks how TextLayout breaks text into lines and where it places them. The fixed-width measurer
 * makes widths plain arithmetic, 10 px a letter or space at size 20, so the expected positions can
 * be worked out by hand without a window or a real font.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>Line breaking and placement, measured with a font whose letters are all 10 px wide at size 20.</summary>
public sealed class TextLayoutTests
{
    private static readonly FixedWidthTextMeasurer Measurer = new();

    /// <summary>
    /// "abcd ef" is 7 characters, 70 px: it fits a width of exactly 70 and breaks at 69. The space
    /// at a break is dropped, an empty line between two breaks is kept, and empty text still gives
    /// one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("abcd ef", 70f, new[] { "abcd ef" })]
    [InlineData("abcd ef", 69f, new[] { "abcd", "ef" })]
    [InlineData("unbreakableword", 50f, new[] { "unbreakableword" })]
    [InlineData("first\nsecond line", 1000f, new[] { "first", "second line" })]
    [InlineData("a\r\n\r\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wrapping_breaks_at_spaces_and_line_breaks_and_keeps_long_words_whole(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextLayout.Lines(text, 20f, width, Measurer));

    [Fact]
    public void Without_wrapping_only_line_breaks_split_the_text()
    {
        var placed = TextLayout.Place("a long line of text\nnext", new UiRect(0f, 0f, 50f, 100f), 20f, TextAlignment.TopLeft, wrap: false, Measurer);
        Assert.Equal(["a long line of text", "next"], placed.Select(p => p.Line));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 100f, 50f)]
    [InlineData(TextAlignment.Center, 170f, 138f)]
    [InlineData(TextAlignment.BottomRight, 240f, 226f)]
    [InlineData(TextAlignment.Left, 100f, 138f)]
    [InlineData(TextAlignment.Top, 170f, 50f)]
    public void A_line_sits_where_its_alignment_puts_it(TextAlignment alignment, float left, float top)
    {
        // A 4-letter line is 40 px wide and 24 px tall (20 px and line spacing) in a 180x200 rectangle at (100, 50).
        var (line, position) = TextLayout.Place("abcd", new UiRect(100f, 50f, 180f, 200f), 20f, alignment, wrap: false, Measurer).Single();

        Assert.Equal("abcd", line);
        // Centred, the left edge is 100 + (180 - 40) / 2 = 170 and the top 50 + (200 - 24) / 2 =
        // 138.
        Assert.Equal(left, position.X, 3);
        // The letters start 2 px below the line's top, half of the 4 px of line spacing.
        Assert.Equal(top + 2f, position.Y, 3);
    }

    [Fact]
    public void Wrapped_lines_stack_at_the_line_height_and_centre_as_a_block()
    {
        var placed = TextLayout.Place("aa bb", new UiRect(0f, 0f, 30f, 100f), 20f, TextAlignment.Center, wrap: true, Measurer);

        Assert.Equal(2, placed.Count);
        Assert.Equal(20f * TextLayout.LineHeight, placed[1].Position.Y - placed[0].Position.Y, 3);
        // The space below the block must equal the space above it: two lines of 24 px in 100 leave
        // 26 on both sides.
        Assert.Equal(100f - (placed[1].Position.Y + 20f + 2f), placed[0].Position.Y - 2f, 3);
        // "aa bb" needs 50 px and breaks at 30; each 20 px line then starts at (30 - 20) / 2 = 5.
        Assert.All(placed, p => Assert.Equal(5f, p.Position.X, 3));
    }
}
