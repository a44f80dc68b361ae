using System.Numerics;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Breaks a text into lines (at line breaks, and at spaces when wrapping) and places them in a rectangle.</summary>
public static class TextLayout
{
    public const float LineHeight = 1.2f;

    /// <summary>The lines of the text and the top-left corner of each, in window pixels.</summary>
    public static IReadOnlyList<(string Line, Vector2 Position)> Place(
        string text, UiRect rect, float fontSize, TextAlignment alignment, bool wrap, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        var lines = Lines(text, fontSize, wrap ? rect.Width : float.PositiveInfinity, measurer);
        var height = lines.Count * fontSize * LineHeight;
        var top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Bottom - height,
            _ => rect.Y + ((rect.Height - height) / 2f),
        };
        var placed = new List<(string, Vector2)>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], fontSize).X;
            var left = alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.Right - width,
                _ => rect.X + ((rect.Width - width) / 2f),
            };
            placed.Add((lines[i], new Vector2(left, top + (i * fontSize * LineHeight) + ((LineHeight - 1f) * fontSize / 2f))));
        }

        return placed;
    }

    /// <summary>Lines no wider than <paramref name="maxWidth"/> where spaces allow; a single long word stays whole.</summary>
    public static IReadOnlyList<string> Lines(string text, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        var lines = new List<string>();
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
