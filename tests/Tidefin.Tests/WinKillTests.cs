using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tidefin.Tests;

/// <summary>
/// The built game killed in the milliseconds after the autopilot says it won, as a power cut would: the next start
/// has the unlock, and its board never holds less than the stored score it would copy back over.
/// </summary>
public sealed partial class WinKillTests(ITestOutputHelper output)
{
    private const int Runs = 36;
    private const int KilledBySignal = 137;

    [Fact]
    public void A_kill_just_after_the_win_line_never_loses_the_unlock_nor_leaves_the_board_behind()
    {
        var random = new Random(2727);
        var plans = Enumerable.Range(0, Runs).Select(run => (Level: 1 + (run % 2), Delay: random.Next(21))).ToArray();
        var kills = 0;
        var lost = new List<string>();
        // One after another: the machine's other runs share its cores, and a loaded pool delays their answers.
        foreach (var plan in plans)
        {
            var folder = TestFolders.Fresh();
            try
            {
                var level = plan.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
                using (var game = new GameProcess(["--headless", "--level", level, "--autoplay", "--data-dir", folder]))
                {
                    Assert.True(game.WaitForOutput($"Autopilot: level {level} won", TimeSpan.FromSeconds(90)), game.Output);
                    if (!game.WaitForExit(TimeSpan.FromMilliseconds(plan.Delay)))
                    {
                        game.Kill();
                    }

                    if (game.ExitCode == KilledBySignal)
                    {
                        kills++;
                    }
                }

                // Long enough to sign in and open the board, which the sign-in then copies back over the stored score.
                var stored = StoredScore(folder);
                using var next = new GameProcess(["--headless", "--frames", "180", "--data-dir", folder]);
                Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), next.Output);
                if (BoardBehind(folder, stored) is { } behind)
                {
                    lost.Add($"level {level} killed {plan.Delay} ms after its win line, then started again: {behind}");
                }

                // Its quit writes back the record it loaded.
                var unlocked = SavedLevel().Match(next.Output);
                if (!unlocked.Success || unlocked.Groups[1].Value != level)
                {
                    lost.Add($"level {level} killed {plan.Delay} ms after its win line; the next start loaded: {(unlocked.Success ? unlocked.Value : "no record")}");
                }
            }
            finally
            {
                TestFolders.Remove(folder);
            }
        }

        output.WriteLine($"{kills} kills in {Runs} runs, {lost.Count} unlocks lost or boards behind");
        Assert.True(lost.Count == 0, string.Join('\n', lost));
        Assert.True(kills >= Runs * 3 / 4, $"only {kills} of {Runs} runs were killed before they quit");
    }


    /// <summary>The score a start would read, read as the game reads it, from a copy, since reading may set a file aside.</summary>
    private static int StoredScore(string folder)
    {
        var copy = TestFolders.Fresh();
        try
        {
            foreach (var file in Directory.GetFiles(folder, "settings.json*"))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            return Tidefin.Engine.StoredSettings.Load(Path.Combine(copy, "settings.json")).GetInt("Score");
        }
        finally
        {
            TestFolders.Remove(copy);
        }
    }

    /// <summary>What the board holds below the score that was stored; null when it holds at least that.</summary>
    private static string? BoardBehind(string folder, int stored)
    {
        var board = Path.Combine(folder, "leaderboard.json");
        using var document = System.Text.Json.JsonDocument.Parse(File.Exists(board) ? File.ReadAllText(board) : """{"Rows":[]}""");
        var kept = document.RootElement.GetProperty("Rows").EnumerateArray()
            .Where(row => row.GetProperty("UserId").GetString() == "local-player")
            .Select(row => (long?)row.GetProperty("Value").GetInt64())
            .Max();
        return kept >= stored ? null : $"the board keeps {kept?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no score"}, below the stored {stored}";
    }

    [GeneratedRegex("""GameData saved to stored settings: \{"LevelCompleted":(\d+)""")]
    private static partial Regex SavedLevel();

}
