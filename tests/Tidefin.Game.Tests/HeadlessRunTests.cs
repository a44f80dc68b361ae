/*
 * Starts the game as a separate process twice over the same new data folder and judges it by its
 * output, its exit code and the settings file it leaves. The first run must find no record and
 * write one when it quits; the second must load that record. The order matters, since the second
 * run depends on what the first one stored.
 */
using System.Text.RegularExpressions;

namespace Tidefin.Game.Tests;

/// <summary>The built game, run as a player's machine would run it, twice over one data folder.</summary>
public sealed partial class HeadlessRunTests
{
    [Fact]
    public void A_first_run_starts_fresh_and_saves_on_quit_and_a_second_run_loads_the_record()
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var first = RunGame(folder);
            // Read between the runs, so the content is the work of the first run alone.
            var stored = File.ReadAllText(Path.Combine(folder, EngineOptions.SettingsFileName));
            var second = RunGame(folder);

            Assert.Matches(SceneChangeLine(), first);
            Assert.Contains("Game is played first time. No GameData found.", first, StringComparison.Ordinal);
            Assert.Contains("\"GameData\"", stored, StringComparison.Ordinal);
            Assert.Contains("GameData loaded from stored settings.", second, StringComparison.Ordinal);
            Assert.DoesNotContain("Game is played first time.", second, StringComparison.Ordinal);
            Assert.DoesNotContain("[error]", first + second, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so the folder does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string RunGame(string folder)
    {
        using var game = new GameProcess(["--headless", "--frames", "400", "--data-dir", folder]);
        // The run is limited to 400 frames and should end by itself; the minute keeps a hung
        // process from blocking the tests.
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not quit after its frames.");
        Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}: {game.Output}");
        return game.Output;
    }

    /// <summary>
    /// The digit has to follow the word directly, so "Scene Change Time" with a space or nothing
    /// after it does not match.
    /// </summary>
    [GeneratedRegex(@"Scene Change Time\d")]
    private static partial Regex SceneChangeLine();
}
