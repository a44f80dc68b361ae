using System.Numerics;

namespace Tidefin.Engine;

/// <summary>A headless stand-in for a real font: every character half as wide as the font is high.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.5f;

    public Vector2 Measure(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new Vector2(text.Length * fontSize * CharacterWidth, fontSize);
    }
}
