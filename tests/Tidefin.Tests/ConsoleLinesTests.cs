using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>What a player running the game from a terminal sees: its warnings and errors, every line with --verbose; the log file keeps every line either way.</summary>
public sealed class ConsoleLinesTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_and_errors_unless_verbose_and_the_log_file_keeps_every_line(bool verbose)
    {
        // A stored fraction where a whole number is kept gives the run a warning of its own.
        File.WriteAllText(Path.Combine(_folder, EngineOptions.SettingsFileName), "{\"int\":{\"Score\":1.5},\"float\":{},\"text\":{}}");
        string[] arguments = ["--headless", "--frames", "200", "--data-dir", _folder];
        using var game = new GameProcess(verbose ? [.. arguments, "--verbose"] : arguments, verbose: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var logged = File.ReadAllLines(Path.Combine(_folder, EngineOptions.LogFileName));
        static bool IsScoreWarning(string line) => line.StartsWith("[warning] ", StringComparison.Ordinal) && line.Contains("Score", StringComparison.Ordinal);
        Assert.Contains(logged, line => line.StartsWith("[info] Startgin Time", StringComparison.Ordinal));
        Assert.Contains(logged, IsScoreWarning);
        Assert.Contains(game.Lines, IsScoreWarning);
        Assert.Equal(verbose, game.Lines.Any(line => line.StartsWith("[info] Startgin Time", StringComparison.Ordinal)));
        Assert.Equal(verbose, game.Lines.Any(line => line.StartsWith("[info] ", StringComparison.Ordinal)));
    }
}
