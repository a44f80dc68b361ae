using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// A short notice for a menu screen that this run's progress will not be kept, or is not reaching the disk since
/// saves fail, and where the fault lies; it adds nothing while the settings are kept. Any menu calls
/// <see cref="AddTo"/> with its canvas, or a dialog's holder, and the place it has free for it.
/// </summary>
public static class ProgressNotice
{
    public const string Heading = "Progress will not be saved this time";

    /// <summary>Longer words (paths, in practice) keep their end: two lines of the notice hold the reason whole.</summary>
    private const int LongestWord = 56;

    /// <summary>
    /// The notice at the anchor, <paramref name="width"/> wide, its reason wrapped on up to three lines; null when
    /// progress is kept. At 680 or more a shortened path keeps to one line.
    /// </summary>
    public static GameObject? AddTo(Transform parent, UiAnchor anchor, Vector2 offset, float width)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var problem = Settings.ProgressProblem;
        if (problem.Length == 0)
        {
            return null;
        }

        return MenuNotice.Add(parent, "Progress notice", Heading, Palette.Gold, Sentence(problem), anchor, offset, width);
    }

    private static string Sentence(string reason)
    {
        var text = MenuNotice.ShortenWords(reason, LongestWord);
        return text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..] + ".";
    }
}
