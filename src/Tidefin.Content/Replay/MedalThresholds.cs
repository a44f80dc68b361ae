using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// The seconds left that earn silver and gold on each level. Gold is one to two seconds above the faster of the
/// autopilot that knows the level and the one that plays by sight (the whole second past theirs, and one more), so it
/// takes a cleaner, faster run than either; silver is halfway between the newcomer autopilot and the slower of those
/// two, so the sight autopilot earns silver and the newcomer bronze. Taken from their headless runs on the tuned
/// levels (autopilot, by sight, as a newcomer): 1: 67.45, 67.48, 61.17; 2: 99.10, 99.10, 94.93; 3: 86.48, 86.55,
/// 82.98; 4: 112.42, 107.43, 104.98; 5: 124.70, 125.82, 120.90; 6: 100.22, 101.62, 97.10; 7: 100.57, 100.85, 97.08;
/// 8: 127.58, 127.58, 121.93; 9: 173.93, 173.35, 159.90; 10: 211.08, 210.35, 202.95. A change to a level or to her
/// feel wants them taken again (`MedalTests` says when).
/// </summary>
public static class MedalThresholds
{
    private static readonly (int Silver, int Gold)[] Seconds =
    [
        (64, 69), (97, 101), (84, 88), (106, 114), (122, 127), (98, 103), (98, 102), (124, 129), (166, 175), (206, 213),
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
