/*
 * Starts the game as a separate headless process on a fresh data folder, lets an autopilot play
 * one level, and judges the run by what it leaves behind: exit code, log text and settings file.
 * RunGame handles the process and WinsAndQuits holds the checks that most of the tests share,
 * varied by level, autopilot and the share of time that must remain. Results are picked out of the
 * log by pattern, so these tests depend on the wording of the game's lines.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// The built game swum by its autopilots, headless, as `--level N --autoplay`, `--level N --autoplay-by-sight` and
/// `--level N --autoplay-as-newcomer` run it: the one that knows the level, the one that sees only what a player
/// sees, and the one that sees it with a new player's reaction, fingers and pauses.
/// </summary>
public sealed partial class AutoplayRunTests
{
    /// <summary>
    /// Serves twice: the game gets it as its frame limit, and the logged quit frame must stay under
    /// it, so a run that merely used up its frames does not pass.
    /// </summary>
    private const int FrameLimit = 30000;

    [Theory]
    [InlineData(1, true, "--autoplay")]
    [InlineData(2, false, "--autoplay")]
    [InlineData(3, false, "--autoplay")]
    [InlineData(4, false, "--autoplay")]
    [InlineData(6, false, "--autoplay")]
    [InlineData(7, false, "--autoplay")]
    [InlineData(8, false, "--autoplay")]
    [InlineData(9, false, "--autoplay")]
    [InlineData(1, true, "--autoplay-by-sight")]
    [InlineData(2, false, "--autoplay-by-sight")]
    [InlineData(6, false, "--autoplay-by-sight")]
    [InlineData(9, false, "--autoplay-by-sight")]
    [InlineData(10, false, "--autoplay-by-sight")]
    public void The_autopilot_wins_the_level_with_a_quarter_of_the_budget_left_and_the_game_quits_by_itself(int level, bool logsLevelComplete, string autopilot) =>
        _ = WinsAndQuits(level, logsLevelComplete, autopilot, 0.25);

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    public void As_a_newcomer_the_autopilot_wins_every_level_with_15_percent_of_the_budget_left(int level, bool logsLevelComplete) =>
        _ = WinsAndQuits(level, logsLevelComplete, "--autoplay-as-newcomer", 0.15);

    [Theory]
    [InlineData(5, true, "--autoplay")]
    [InlineData(5, true, "--autoplay-by-sight")]
    [InlineData(10, false, "--autoplay")]
    public void Through_a_level_with_sharks_their_shots_hit_her_and_she_still_wins_in_time(int level, bool logsLevelComplete, string autopilot)
    {
        var output = WinsAndQuits(level, logsLevelComplete, autopilot, 0.25);

        // The log text is the sign of a hit; the win and the time left have already been checked
        // inside WinsAndQuits.
        Assert.Contains("Lage Lage", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the log of a run that passed the checks, so that a caller can look for more in it.
    /// </summary>
    private static string WinsAndQuits(int level, bool logsLevelComplete, string autopilot, double leastShareLeft)
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var (exitCode, output) = RunGame(folder, level, autopilot);
            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, EngineOptions.SettingsFileName))).RootElement;
            // The record is JSON stored as a string inside the settings JSON, so it has to be
            // parsed a second time.
            var gameData = JsonDocument.Parse(settings.GetProperty("text").GetProperty("GameData").GetString()!).RootElement;
            var won = WonLine().Match(output);
            var quit = QuitLine().Match(output);

            Assert.Equal(0, exitCode);
            // Checked both ways: where the flag is false, the text must be absent from the log.
            Assert.Equal(logsLevelComplete, output.Contains("Level Complete", StringComparison.Ordinal));
            Assert.True(won.Success, output);
            Assert.Equal(level, int.Parse(won.Groups["level"].Value, CultureInfo.InvariantCulture));
            // With a budget of 200 seconds and a share of 0.25, 50 seconds left passes and 49
            // fails.
            Assert.True(int.Parse(won.Groups["left"].Value, CultureInfo.InvariantCulture) >= leastShareLeft * int.Parse(won.Groups["budget"].Value, CultureInfo.InvariantCulture), won.Value);
            Assert.True(quit.Success && int.Parse(quit.Groups["frame"].Value, CultureInfo.InvariantCulture) < FrameLimit, output);
            Assert.Equal(level, gameData.GetProperty("LevelCompleted").GetInt32());
            Assert.True(settings.GetProperty("int").GetProperty("Score").GetInt32() > 0);
            Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
            return output;
        }
        finally
        {
            // Reached after a failed assertion as well, so the folder of a failing run is removed
            // too.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Asks for less than WinsAndQuits does: the time left, the stored record and error lines in
    /// the log are not checked here.
    /// </summary>
    [Theory]
    [InlineData(8)]
    public void On_the_autopilots_way_through_a_level_with_sharks_their_shots_land_on_her(int level)
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var (exitCode, output) = RunGame(folder, level, "--autoplay");

            Assert.Equal(0, exitCode);
            Assert.True(WonLine().IsMatch(output), output);
            Assert.Contains("Lage Lage", output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int ExitCode, string Output) RunGame(string folder, int level, string autopilot)
    {
        string[] arguments = ["--headless", "--level", level.ToString(CultureInfo.InvariantCulture), autopilot, "--frames", FrameLimit.ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
        using var game = new GameProcess(arguments);
        // Three minutes of real time, not game time. The exit code and the log are read only after
        // this wait has succeeded.
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "The game did not quit.");
        return (game.ExitCode, game.Output);
    }

    /// <summary>
    /// WinsAndQuits reads these groups by name and parses them as whole numbers, so the names here
    /// and there must change together.
    /// </summary>
    [GeneratedRegex(@"Autopilot: level (?<level>\d+) won with (?<left>\d+) of (?<budget>\d+) seconds left")]
    private static partial Regex WonLine();

    [GeneratedRegex(@"Autopilot: quitting at frame (?<frame>\d+)")]
    private static partial Regex QuitLine();
}
