using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// The seconds left that earn silver and gold on each level. Gold is the whole second above the faster of the
/// autopilot that knows the level and the one that plays by sight, so it takes a cleaner, faster run than either;
/// silver is halfway between the newcomer autopilot and the slower of those two, so the sight autopilot earns silver
/// and the newcomer bronze. Taken from their headless runs on the tuned levels (autopilot, by sight, as a newcomer):
/// 1: 67.45, 67.53, 61.80; 2: 99.10, 99.25, 96.17; 3: 86.48, 86.73, 82.55; 4: 112.42, 107.90, 104.50;
/// 5: 124.70, 125.40, 120.02; 6: 100.05, 100.90, 96.90; 7: 100.57, 101.03, 97.08; 8: 127.58, 127.50, 121.65;
/// 9: 162.85, 162.22, 148.55; 10: 211.08, 210.33, 203.08. A change to a level or to her feel wants them taken again.
/// </summary>
public static class MedalThresholds
{
    private static readonly (int Silver, int Gold)[] Seconds =
    [
        (64, 68), (97, 100), (84, 87), (106, 113), (122, 126), (98, 101), (98, 102), (124, 128), (155, 163), (206, 212),
    ];

    public static int SilverSeconds(int level) => Seconds[LevelNumbers.IndexOf(level)].Silver;

    public static int GoldSeconds(int level) => Seconds[LevelNumbers.IndexOf(level)].Gold;

    /// <summary>The medal a run earns; none unless it was won.</summary>
    public static Medal For(int level, RunResult result)
    {
        if (!result.IsWon || !LevelNumbers.IsLevel(level))
        {
            return Medal.None;
        }

        var seconds = Seconds[LevelNumbers.IndexOf(level)];
        return result.HundredthsLeft >= seconds.Gold * 100 ? Medal.Gold
            : result.HundredthsLeft >= seconds.Silver * 100 ? Medal.Silver
            : Medal.Bronze;
    }

    public static string Name(Medal medal) => medal switch
    {
        Medal.Gold => "Gold",
        Medal.Silver => "Silver",
        Medal.Bronze => "Bronze",
        _ => string.Empty,
    };

    public static Color Colour(Medal medal) => medal switch
    {
        Medal.Gold => Palette.Gold,
        Medal.Silver => Palette.Silver,
        _ => Palette.Bronze,
    };
}
