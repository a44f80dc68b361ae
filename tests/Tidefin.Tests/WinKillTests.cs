using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tidefin.Tests;

/// <summary>The built game killed in the milliseconds after the autopilot says it won, as a power cut would.</summary>
public sealed partial class WinKillTests(ITestOutputHelper output)
{
    private const int Runs = 36;
    private const int KilledBySignal = 137;

    [Fact]
    public void A_kill_just_after_the_win_line_never_loses_the_unlock()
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

                using var next = new GameProcess(["--headless", "--frames", "5", "--data-dir", folder]);
                Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), next.Output);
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

        output.WriteLine($"{kills} kills in {Runs} runs, {lost.Count} unlocks lost");
        Assert.True(lost.Count == 0, string.Join('\n', lost));
        Assert.True(kills >= Runs * 3 / 4, $"only {kills} of {Runs} runs were killed before they quit");
    }


    [GeneratedRegex("""GameData saved to stored settings: \{"LevelCompleted":(\d+)""")]
    private static partial Regex SavedLevel();

}
