using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// A short notice for a menu screen that this run's progress will not be kept, and where the fault lies; it adds
/// nothing while the settings are kept. Any menu calls <see cref="AddTo"/> with its canvas.
/// </summary>
public static class ProgressNotice
{
    public const string Heading = "Progress will not be saved this time";

    /// <summary>Longer words (paths, in practice) keep their end: two lines of the notice hold the reason whole.</summary>
    private const int LongestWord = 56;

    private static readonly Vector2 Size = new(1080f, 120f);

    /// <summary>The notice above the sea floor, centred; null when progress is kept.</summary>
    public static GameObject? AddTo(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (Settings.IsPersistent)
        {
            return null;
        }

        var notice = UiKit.Panel(canvas.Transform, "Progress notice", UiAnchor.Bottom, Size, new Vector2(0f, -72f));
        UiKit.Label(notice.Transform, "Heading", Heading, Fonts.Small, Palette.Gold, UiAnchor.Top, new Vector2(Size.X - 80f, 32f), new Vector2(0f, 28f));
        UiKit.Label(notice.Transform, "Reason", Sentence(Settings.NotPersistentReason), Fonts.Caption, Palette.Text, UiAnchor.Top, new Vector2(Size.X - 80f, 48f), new Vector2(0f, 64f), TextAlignment.Top);
        return notice;
    }

    private static string Sentence(string reason)
    {
        var words = reason.Split(' ').Select(word => word.Length > LongestWord ? "\u2026" + word[^(LongestWord - 1)..] : word);
        var text = string.Join(' ', words);
        return text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..] + ".";
    }
}
