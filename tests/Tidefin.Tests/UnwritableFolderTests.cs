/*
 * Runs the game as the user nobody against folders whose mode forbids writing, once for the data
 * folder and once for the log folder. Folder makes them below _root and AsNobody starts the game
 * with them, given as an argument or through the XDG variables. Both tests are skipped, with the
 * reason, where the game cannot be started as nobody. Dispose must restore the modes before it
 * deletes.
 */
using System.Runtime.Versioning;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>
/// Folders the player may not write: the game still starts and plays. These run as the user nobody, since
/// root writes anywhere whatever the permissions say.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly string _root = TestFolders.Fresh();

    public void Dispose()
    {
        foreach (var folder in Directory.GetDirectories(_root))
        {
            // Removing what a folder holds needs write permission on that folder, so mode 555 is
            // lifted first.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        TestFolders.Remove(_root);
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_written_is_no_command_line_error_and_the_game_runs_its_frames()
    {
        var whyNot = GameProcess.WhyNobodyCannotRun();
        Skip.If(whyNot is not null, whyNot);
        var folder = Folder("read-only", writable: false);

        using var game = AsNobody(["--headless", "--frames", "200", "--data-dir", folder]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.True(game.ExitCode == 0, game.Output);
        // The game must keep the folder it was given and say so, not reject it or quietly use
        // another.
        Assert.Contains($"Data folder: {folder}", game.Output, StringComparison.Ordinal);
        Assert.Contains("Scene Change Time", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_log_folder_that_cannot_be_written_leaves_the_log_on_the_console_with_one_warning()
    {
        var whyNot = GameProcess.WhyNobodyCannotRun();
        Skip.If(whyNot is not null, whyNot);
        var data = Folder("data", writable: true);
        var logs = Folder("logs", writable: false);

        // Without --verbose: with no log file the console carries every line.
        using var game = AsNobody(["--headless", "--frames", "200"], data, logs, verbose: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.True(game.ExitCode == 0, game.Output);
        // Single fails on a second warning too, so the trouble must not be reported again for
        // later lines.
        var warning = Assert.Single(game.Lines, line => line.StartsWith("[warning]", StringComparison.Ordinal));
        Assert.Contains($"{logs}/tidefin/{EngineOptions.LogFileName}", warning, StringComparison.Ordinal);
        Assert.Contains("the log goes to the console only", warning, StringComparison.Ordinal);
        Assert.Contains("GameData saved to stored settings", game.Lines[^1], StringComparison.Ordinal);
        // Saving must not suffer from the lost log, since the data folder is still writable.
        Assert.True(File.Exists(Path.Combine(data, "tidefin", EngineOptions.SettingsFileName)), game.Output);
    }

    private static GameProcess AsNobody(string[] arguments, string? dataHome = null, string? stateHome = null, bool verbose = true) =>
        new(arguments, new Dictionary<string, string?> { ["HOME"] = Path.GetTempPath(), ["XDG_DATA_HOME"] = dataHome, ["XDG_STATE_HOME"] = stateHome }, asNobody: true, verbose: verbose);

    private string Folder(string name, bool writable)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(folder);
        // The text is read as octal: "555" is r-xr-xr-x and "777" rwxrwxrwx. The mode is set after
        // creation because the process's umask would strip bits from a folder made with it, often
        // the write bit that nobody needs.
        File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32(writable ? "777" : "555", 8));
        return folder;
    }
}
