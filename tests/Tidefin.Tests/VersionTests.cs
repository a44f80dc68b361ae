/*
 * Runs the built game and compares the version it reports with GameVersion.Text, first as printed
 * by --version, then as the opening line of the log. Both tests give the game _folder for its
 * files, where the first expects nothing and the second a log.
 */
using System.Text.RegularExpressions;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>The version a player can quote: what --version prints and what the log starts with.</summary>
public sealed partial class VersionTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void Version_prints_the_name_version_and_commit_and_starts_nothing()
    {
        // Both default homes point at the empty folder, so a settings or log file made there would
        // show up in the last check.
        using var game = new GameProcess(["--version"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder, ["XDG_STATE_HOME"] = _folder }, verbose: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var line = Assert.Single(game.Lines);
        Assert.Equal($"Tidefin {GameVersion.Text}", line);
        Assert.Matches(VersionLine(), line);
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void The_logs_first_line_names_the_version_and_the_system()
    {
        using var game = new GameProcess(["--headless", "--frames", "5", "--data-dir", _folder]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var first = File.ReadLines(Path.Combine(_folder, EngineOptions.LogFileName)).First();
        Assert.StartsWith($"[info] Tidefin {GameVersion.Text} on ", first, StringComparison.Ordinal);
        Assert.Contains(".NET 10", first, StringComparison.Ordinal);
        Assert.Equal(first, game.Lines[0]);
    }

    /// <summary>
    /// The suffix is optional, so "Tidefin 1.2.3-beta (commit 0123abcdef)" matches, while a commit
    /// of nine digits or in capitals does not.
    /// </summary>
    [GeneratedRegex(@"^Tidefin \d+\.\d+\.\d+\S* \(commit ([0-9a-f]{10}|unknown)\)$")]
    private static partial Regex VersionLine();
}
