/*
 * Crashes the built game on purpose and follows the report through the next two starts, then
 * checks the separate case of a window that cannot open. The first test runs three processes in
 * turn over one folder: the first leaves the report, the second must name it, the third must stay
 * silent about it. That order matters, since the folder is all that carries state from one process
 * to the next. The second test expects a different exit code and no report, because that failure
 * is handled and not a crash.
 */
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>
/// An exception that escapes the engine's own handling leaves a report and a failed exit, and the next start names the
/// report once; a window that cannot open is said in words instead.
/// </summary>
public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// The player's name stands here twice, once as its own value and once inside the GameData
    /// text, so the report has to keep it out in both places. The score is there to show that
    /// numbers are reported as they are.
    /// </summary>
    private const string Stored = """{"int":{"Score":40},"text":{"playerName":"Zoë Marina","GameData":"{\"LevelCompleted\":2,\"PlayerName\":\"Zoë Marina\"}"}}""";

    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Theory]
    [InlineData("frame", "Where: the frame loop")]
    [InlineData("thread", "Where: a background thread, Crash drill")]
    public void A_crash_leaves_a_report_and_a_non_zero_exit_and_the_next_start_names_it_once(string drill, string where)
    {
        File.WriteAllText(Path.Combine(_folder, EngineOptions.SettingsFileName), Stored);

        using (var crash = new GameProcess(["--headless", "--crash-drill", drill, "--data-dir", _folder]))
        {
            Assert.True(crash.WaitForExit(TimeSpan.FromSeconds(60)), crash.Output);
            Assert.True(crash.ExitCode == 3, $"The game's code for a crash is 3; it ended with {crash.ExitCode}: {crash.Output}");
        }

        // Exactly one report may exist. Its path is kept because the next start has to print the
        // same path.
        var report = Assert.Single(Directory.GetFiles(_folder, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains($"Version: Tidefin {GameVersion.Text}", text, StringComparison.Ordinal);
        Assert.Contains(where, text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: Crash drill: an exception", text, StringComparison.Ordinal);
        Assert.Contains("Score = 40", text, StringComparison.Ordinal);
        // The name's length stands in for the name: ten characters, counting the space and
        // counting ë as one.
        Assert.Contains("playerName = (10 characters)", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Zoë", text, StringComparison.Ordinal);
        Assert.Contains($"[info] Tidefin {GameVersion.Text} on ", text, StringComparison.Ordinal);

        using (var next = new GameProcess(["--headless", "--frames", "5", "--data-dir", _folder]))
        {
            Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), next.Output);
            Assert.Equal(0, next.ExitCode);
            // Compares the whole line and wants it exactly once, so a repeated or reworded warning
            // fails.
            Assert.Single(next.Lines, line => line == $"[warning] The last run crashed; its report is at {report}.");
        }

        using var after = new GameProcess(["--headless", "--frames", "5", "--data-dir", _folder]);
        Assert.True(after.WaitForExit(TimeSpan.FromSeconds(60)), after.Output);
        Assert.DoesNotContain("The last run crashed", after.Output, StringComparison.Ordinal);
        // The report must outlive its naming, so the silence of the third start cannot come from
        // the file being gone.
        Assert.True(File.Exists(report), "The report went when it had been named.");
    }

    [SkippableFact]
    public void Without_a_display_the_window_says_so_in_words_and_ends_with_code_4_leaving_no_report()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display is looked for on X11.");
        // Without --headless the game tries to open a window, and DISPLAY names a display that no
        // server is expected to answer on.
        using var game = new GameProcess(["--frames", "60", "--mute", "--data-dir", _folder], new Dictionary<string, string?> { ["DISPLAY"] = ":1999", ["WAYLAND_DISPLAY"] = null });

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.True(game.ExitCode == 4, $"exit {game.ExitCode}: {game.Output}");
        Assert.Contains("[error] The game's window could not be opened: no display could be reached", game.Output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "crash-*.txt"));
    }
}
