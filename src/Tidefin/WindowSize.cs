using System.Globalization;

namespace Tidefin;

internal static class WindowSize
{
    /// <summary>Reads "WxH" (an x or X between two positive whole numbers); null for anything else.</summary>
    public static (int Width, int Height)? Parse(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width > 0 && height > 0
            ? (width, height)
            : null;
    }
}
