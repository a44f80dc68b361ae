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

    public const float Height = 136f;

    /// <summary>The notice at the anchor, <paramref name="width"/> wide; null when the last run did not crash.</summary>
    public static GameObject? AddTo(Canvas canvas, UiAnchor anchor, Vector2 offset, float width)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (GameEngine.Current.Options.LastCrashReport is not { } report)
        {
            return null;
        }

        var notice = UiKit.Panel(canvas.Transform, "Crash notice", anchor, new Vector2(width, Height), offset);
        UiKit.Label(notice.Transform, "Heading", Heading, Fonts.Small, Palette.Coral, UiAnchor.Top, new Vector2(width - 60f, 32f), new Vector2(0f, 22f));
        UiKit.Label(notice.Transform, "Where", Where(report), Fonts.Caption, Palette.Text, UiAnchor.Top, new Vector2(width - 60f, 74f), new Vector2(0f, 56f), TextAlignment.Top);
        return notice;
    }

    /// <summary>The sentence under the heading, naming the report's file whole.</summary>
    public static string Where(string report) => $"Its report, which stays on this computer, is {report}";
}
