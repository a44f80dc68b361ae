/*
 * Splits text into lines and computes where each is drawn, holding no state of its own. Place
 * calls Lines for the breaks, then LinePosition for each line with its measured width. Widths come
 * from the ITextMeasurer passed in, so it should measure the same font that is drawn.
 */
using System.Numerics;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Breaks a text into lines (at line breaks, and at spaces when wrapping) and places them in a rectangle.</summary>
public static class TextLayout
{
    /// <summary>
    /// Line step as a multiple of the font size: size 20 advances 24 pixels per line.
    /// </summary>
    public const float LineHeight = 1.2f;

    /// <summary>The lines of the text and the top-left corner of each, in window pixels.</summary>
    public static IReadOnlyList<(string Line, Vector2 Position)> Place(
        string text, UiRect rect, float fontSize, TextAlignment alignment, bool wrap, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        var lines = Lines(text, fontSize, wrap ? rect.Width : float.PositiveInfinity, measurer);
        var placed = new List<(string, Vector2)>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            placed.Add((lines[i], LinePosition(rect, fontSize, alignment, i, lines.Count, measurer.Measure(lines[i], fontSize).X)));
        }

        return placed;
    }

    /// <summary>The top-left corner of line <paramref name="line"/> of <paramref name="lineCount"/>, <paramref name="width"/> wide.</summary>
    public static Vector2 LinePosition(UiRect rect, float fontSize, TextAlignment alignment, int line, int lineCount, float width)
    {
        var height = lineCount * fontSize * LineHeight;
        // The remaining alignments centre vertically. Nothing is clamped, so text taller than the
        // rectangle spills out of it.
        var top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Bottom - height,
            _ => rect.Y + ((rect.Height - height) / 2f),
        };
        var left = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.Right - width,
            _ => rect.X + ((rect.Width - width) / 2f),
        };
        // The extra line spacing is split above and below the glyphs: at size 20, 2 of the 4 spare
        // pixels go above.
        return new Vector2(left, top + (line * fontSize * LineHeight) + ((LineHeight - 1f) * fontSize / 2f));
    }

    /// <summary>Lines no wider than <paramref name="maxWidth"/> where spaces allow; a single long word stays whole.</summary>
    public static IReadOnlyList<string> Lines(string text, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        var lines = new List<string>();
        // An empty text or blank line still yields one empty line, so vertical spacing is kept.
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                lines.Add(paragraph);
                continue;
            }

            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                // The first word is taken unmeasured, which keeps an overlong word whole. With 10
                // pixels per character and a limit of 50, "aaa bb c" breaks before "bb" (60
                // pixels), and "bb c" (40) stays together.
                if (line.Length > 0 && measurer.Measure(candidate, fontSize).X > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }

            lines.Add(line.ToString());
        }

        return lines;
    }
}
