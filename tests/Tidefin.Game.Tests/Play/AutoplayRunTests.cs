using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidefin.Game.Tests.Play;

/// <summary>The built game swum by its autopilot, headless, as `--level N --autoplay` runs it.</summary>
public sealed partial class AutoplayRunTests
{
    private const int FrameLimit = 30000;

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_autopilot_wins_the_level_with_a_quarter_of_the_budget_left_and_the_game_quits_by_itself(int level, bool logsLevelComplete)
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var (exitCode, output) = RunGame(folder, level);
            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, EngineOptions.SettingsFileName))).RootElement;
            var gameData = JsonDocument.Parse(settings.GetProperty("text").GetProperty("GameData").GetString()!).RootElement;
            var won = WonLine().Match(output);
            var quit = QuitLine().Match(output);

            Assert.Equal(0, exitCode);
            Assert.Equal(logsLevelComplete, output.Contains("Level Complete", StringComparison.Ordinal));
            Assert.True(won.Success, output);
            Assert.Equal(level, int.Parse(won.Groups["level"].Value, CultureInfo.InvariantCulture));
            Assert.True(4 * int.Parse(won.Groups["left"].Value, CultureInfo.InvariantCulture) >= int.Parse(won.Groups["budget"].Value, CultureInfo.InvariantCulture), won.Value);
            Assert.True(quit.Success && int.Parse(quit.Groups["frame"].Value, CultureInfo.InvariantCulture) < FrameLimit, output);
            Assert.Equal(level, gameData.GetProperty("LevelCompleted").GetInt32());
            Assert.True(settings.GetProperty("int").GetProperty("Score").GetInt32() > 0);
            Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int ExitCode, string Output) RunGame(string folder, int level)
    {
        string[] arguments = ["--headless", "--level", level.ToString(CultureInfo.InvariantCulture), "--autoplay", "--frames", FrameLimit.ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
        using var game = new GameProcess(arguments);
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "The game did not quit.");
        return (game.ExitCode, game.Output);
    }

    [GeneratedRegex(@"Autopilot: level (?<level>\d+) won with (?<left>\d+) of (?<budget>\d+) seconds left")]
    private static partial Regex WonLine();

    [GeneratedRegex(@"Autopilot: quitting at frame (?<frame>\d+)")]
    private static partial Regex QuitLine();
}
