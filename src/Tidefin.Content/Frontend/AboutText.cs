using Humanizer;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>What the information dialog says: the game, who made it, the licences of what it is built with, and the version; and the game's tagline.</summary>
internal static class AboutText
{
    public static string Tagline => $"{LevelPlans.CountInWords.Transform(To.SentenceCase)} levels under the sea";

    public static string Game =>
        $"Steer a mermaid through {LevelPlans.CountInWords} timed underwater levels, from the sunlit shallows down to the palace. A Corvane game.";

    public const string Credits =
        "Made by the Tidefin team. Every model, texture, tune and sound is made by the game's own code.";

    public const string Font =
        "Font: Comfortaa, copyright 2011 The Comfortaa Project Authors, under the SIL Open Font License 1.1 (Fonts/OFL.txt beside the game).";

    public const string Libraries =
        "Built with raylib and Raylib-cs (zlib licence), Jitter2, StbImageSharp, System.CommandLine, System.IO.Hashing and Humanizer (MIT licence).";

    public const string Notes =
        "The adverts and the leaderboard are stand-ins: nothing here leaves your computer.";

    public static string Version => $"Version {GameVersion.Text}";
}
