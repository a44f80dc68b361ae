/*
 * Starts the game headless as a child process, sends it a stop signal and checks that it leaves in
 * time with code 0. One test waits for the main menu before signalling, then reads what the quit
 * left in the settings and log files. The other signals a few milliseconds into start-up. The data
 * folders lie in _folder, which is new for every case because xUnit builds a fresh instance for
 * it.
 */
using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>A service manager's stop, a closed terminal and Ctrl+C end the game as closing its window does.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private const string SavedLine = "GameData saved to stored settings";

    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [SkippableTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGHUP", 1)]
    [InlineData("SIGINT", 2)]
    public void The_signal_quits_in_order_with_the_record_saved_the_log_flushed_and_code_0(string name, int signal)
    {
        Skip.If(
            IgnoredHere(signal),
            $"This test process ignores {name}, as a shell's background job or nohup starts it, and the game it starts inherits that; run the tests from a foreground shell to check {name}.");
        using var game = new GameProcess(["--headless", "--data-dir", _folder]);
        // The signal must wait for this line, or the case would test a stop during start-up
        // instead.
        Assert.True(game.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), $"The main menu never opened:\n{game.Output}");

        game.Signal(signal);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"The game did not quit on {name}:\n{game.Output}");
        // A process that the signal itself ended would report 128 plus its number, 143 for
        // SIGTERM, so 0 shows that the game handled it.
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(SavedLine, game.Lines[^1], StringComparison.Ordinal);
        Assert.Contains("\"GameData\"", File.ReadAllText(Path.Combine(_folder, EngineOptions.SettingsFileName)), StringComparison.Ordinal);
        // The save is logged last, so a log file closed without a flush would lack just this line.
        Assert.Contains(SavedLine, File.ReadAllLines(Path.Combine(_folder, EngineOptions.LogFileName))[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(100)]
    public void A_stop_while_the_game_starts_still_ends_it_in_order_with_code_0(int milliseconds)
    {
        // Not created here, since its appearance is the sign the test waits for.
        var data = Path.Combine(_folder, "made-at-start");
        using var game = new GameProcess(["--headless", "--data-dir", data]);

        // The data folder is made once the command line is read: from then on the game is its own.
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(data), TimeSpan.FromSeconds(30)), $"the game never made its data folder:\n{game.Output}");
        Thread.Sleep(milliseconds);
        game.Signal(15);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"The game did not quit on SIGTERM:\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>Whether this process ignores the signal: its bit in the ignored mask the system reports for it.</summary>
    private static bool IgnoredHere(int signal)
    {
        var mask = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("SigIgn:", StringComparison.Ordinal))["SigIgn:".Length..].Trim();
        // Signals count from 1 and bits from 0, so SIGTERM (15) is bit 14, 0x4000. A mask ending
        // in 4001 ignores SIGTERM and SIGHUP (1) but not SIGINT (2), whose bit is 0x2.
        return (ulong.Parse(mask, NumberStyles.HexNumber, CultureInfo.InvariantCulture) & (1UL << (signal - 1))) != 0;
    }
}
