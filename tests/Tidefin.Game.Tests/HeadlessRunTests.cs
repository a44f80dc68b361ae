using System.Diagnostics;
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
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("0.4")]
    [InlineData("1.01")]
    [InlineData("much")]
    public void A_render_scale_outside_half_to_full_size_is_refused_before_the_game_starts(string scale)
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var (exitCode, output, errors) = Run("--headless", "--frames", "10", "--data-dir", folder, "--render-scale", scale);

            Assert.NotEqual(0, exitCode);
            Assert.Contains("--render-scale", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("Data folder", output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string RunGame(string folder)
    {
        var (exitCode, output, errors) = Run("--headless", "--frames", "400", "--data-dir", folder);
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        return output;
    }

    private static (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidefin.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not quit after its frames.");
        return (game.ExitCode, output, errors.Result);
    }

    [GeneratedRegex(@"Scene Change Time\d")]
    private static partial Regex SceneChangeLine();
}
