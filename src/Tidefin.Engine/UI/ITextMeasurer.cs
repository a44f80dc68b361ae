using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Measures text in the font the backend draws with, so that the UI can align and wrap it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in window pixels of one line of text at a font size in window pixels.</summary>
    Vector2 Measure(string text, float fontSize);
}
