using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// A short notice on the main menu, at the first start after a crash, saying where the crash report is so the
/// player can send it; it adds nothing otherwise.
/// </summary>
public static class CrashNotice
{
    public const string Heading = "The last game ended in a crash";

    /// <summary>The notice at the anchor, <paramref name="width"/> wide; null when the last run did not crash.</summary>
    public static GameObject? AddTo(Canvas canvas, UiAnchor anchor, Vector2 offset, float width)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (GameEngine.Current.Options.LastCrashReport is not { } report)
        {
            return null;
        }

        return MenuNotice.Add(canvas.Transform, "Crash notice", Heading, Palette.Coral, Where(report), anchor, offset, width);
    }

    /// <summary>Longer folder paths keep their end, so the three lines hold them.</summary>
    private const int LongestWord = 40;

    /// <summary>The lines under the heading: the report's file, and the folder it is in.</summary>
    public static string Where(string report) =>
        MenuNotice.ShortenWords($"Its report stays on this computer: {Path.GetFileName(report)} in {Path.GetDirectoryName(report)}", LongestWord);
}
