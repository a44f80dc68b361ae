/*
 * Plays a level to its win while nothing more can be written to the data folder, and checks that
 * the game carries on and reports the unsaved progress truthfully. The test first probes whether
 * this machine allows a private tmpfs mount and is skipped if not. It then starts the game through
 * a launcher that makes the mount, fills it and becomes the game.
 */
using System.Diagnostics;

namespace Tidefin.Tests;

/// <summary>The built game on a data folder whose disk is full, as a small tmpfs in a mount namespace of its own makes it.</summary>
public sealed class FullDiskTests : IDisposable
{
    // Mounts a small tmpfs on the folder, fills it to the last byte, then starts what follows in the folder's place.
    private const string FillThenRun = """mount -t tmpfs -o size=256k tmpfs "$1" && { dd if=/dev/zero of="$1/filler" bs=4096 2>/dev/null; true; } && shift && exec "$@" """;

    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [SkippableFact]
    public void A_full_disk_neither_ends_the_game_nor_lets_the_log_say_progress_is_on_disk()
    {
        Skip.IfNot(CanMountInOwnNamespace(), "This machine cannot mount a tmpfs in a mount namespace of the test's own (unshare -m needs root, or user namespaces).");

        // In the launcher the second "sh" becomes $0 and the folder $1; the shift drops the
        // folder, leaving the game's command for exec. Since exec replaces the shell, the exit
        // code checked below is the game's. Private propagation keeps the mount out of the
        // namespace the test itself runs in.
        using var game = new GameProcess(
            ["--headless", "--level", "1", "--autoplay", "--data-dir", _folder],
            launcher: ["unshare", "-m", "--propagation", "private", "sh", "-c", FillThenRun, "sh", _folder]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), game.Output);
        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("Autopilot: level 1 won", game.Output, StringComparison.Ordinal);
        Assert.Contains($"The log could not be written to the log file {Path.Combine(_folder, "tidefin.log")}", game.Output, StringComparison.Ordinal);
        var lines = game.Lines;
        var saved = lines.ToList().FindIndex(line => line.Contains("GameData saved to stored settings: {\"LevelCompleted\":1", StringComparison.Ordinal));
        Assert.True(saved >= 0, game.Output);
        // The denial must be the very next line after the save record, so a reader of the log
        // cannot take the record alone as proof that the win is on disk.
        Assert.EndsWith("GameData is not on disk yet: the settings file could not be written; the next save tries again.", lines[saved + 1], StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", game.Output, StringComparison.Ordinal);
    }

    private static bool CanMountInOwnNamespace()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var probe = TestFolders.Fresh();
        try
        {
            // Tries the same kind of mount as the test; it goes away with the process's namespace,
            // so nothing needs unmounting. The exit code is read only after the wait succeeds, as
            // reading it from a running process throws.
            using var process = Process.Start(new ProcessStartInfo("unshare", ["-m", "--propagation", "private", "mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", probe]) { RedirectStandardError = true });
            return process is not null && process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when unshare cannot be started, for instance because it is not installed.
            return false;
        }
        finally
        {
            TestFolders.Remove(probe);
        }
    }
}
