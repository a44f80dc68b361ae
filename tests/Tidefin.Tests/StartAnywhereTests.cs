/*
 * Prepares a data folder whose settings cannot be used, runs the game on it as nobody and checks
 * that it plays to the end with one notice naming the place. The contents of the data folder are
 * compared before and after the run. The game gets no --data-dir, so it finds its folders through
 * the XDG variables.
 */
using System.Runtime.Versioning;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>
/// The game run as a player who may not read or write its files starts, plays, says that progress is not kept
/// and where, and leaves the files as they were. These run as the user nobody, since root passes every permission.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartAnywhereTests : IDisposable
{
    /// <summary>
    /// GameData is JSON kept as a text inside the JSON, hence the escaped quotes.
    /// </summary>
    private const string Good = """{"int":{"Score":40},"text":{"GameData":"{\"LevelCompleted\":3}"}}""";

    private readonly string _root = TestFolders.Fresh();

    /// <summary>
    /// The last two cases both make the folder read-only and differ in the file: torn text in one,
    /// good settings in the other.
    /// </summary>
    public enum Folder
    {
        SettingsFileUnreadable,
        CorruptFileInReadOnlyFolder,
        ReadOnlyDataFolder,
    }

    private string Data => Path.Combine(_root, "data", "tidefin");

    public void Dispose()
    {
        File.SetUnixFileMode(Data, Mode("777"));
        TestFolders.Remove(_root);
    }

    [SkippableTheory]
    [InlineData(Folder.SettingsFileUnreadable, "the settings file")]
    [InlineData(Folder.CorruptFileInReadOnlyFolder, "cannot be read nor set aside")]
    [InlineData(Folder.ReadOnlyDataFolder, "cannot be written")]
    public void The_game_plays_where_its_settings_cannot_be_used_says_progress_is_not_kept_and_where_and_leaves_them_alone(Folder folder, string said)
    {
        var whyNot = GameProcess.WhyNobodyCannotRun();
        Skip.If(whyNot is not null, whyNot);
        var settings = Path.Combine(Data, EngineOptions.SettingsFileName);
        foreach (var path in (string[])[_root, Path.Combine(_root, "data"), Data, Path.Combine(_root, "state")])
        {
            Directory.CreateDirectory(path);
            // The mode is set after creation because the umask can strip bits from a new folder,
            // and nobody has to be able to enter each of these.
            File.SetUnixFileMode(path, Mode("777"));
        }

        // Written while the folder is still open to all; the permissions are narrowed only
        // afterwards.
        File.WriteAllText(settings, folder == Folder.CorruptFileInReadOnlyFolder ? "{ torn" : Good);
        if (folder == Folder.SettingsFileUnreadable)
        {
            File.SetUnixFileMode(settings, UnixFileMode.None);
        }
        else
        {
            // Mode 555 lets nobody enter and read but not create, rename or delete, so a torn file
            // cannot be set aside.
            File.SetUnixFileMode(Data, Mode("555"));
        }

        // Taken after the setup, so it holds only the settings file. In the unreadable case its
        // mode is none, and reading it here works because root passes permissions.
        var before = Files();
        using var game = new GameProcess(
            ["--headless", "--frames", "150"],
            new Dictionary<string, string?> { ["HOME"] = Path.GetTempPath(), ["XDG_DATA_HOME"] = Path.Combine(_root, "data"), ["XDG_STATE_HOME"] = Path.Combine(_root, "state") },
            asNobody: true);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.True(game.ExitCode == 0, game.Output);
        var notice = Assert.Single(game.Lines, line => line.StartsWith("[warning] Progress will not be kept this run:", StringComparison.Ordinal));
        Assert.Contains(said, notice, StringComparison.Ordinal);
        // The notice has to name what is at fault: the file when it is unreadable, the folder in
        // the other two cases.
        Assert.Contains(folder == Folder.SettingsFileUnreadable ? settings : Data, notice, StringComparison.Ordinal);
        Assert.Contains("Scene Change Time", game.Output, StringComparison.Ordinal);
        Assert.Contains("GameData saved to stored settings", game.Output, StringComparison.Ordinal);
        // Three spaces and "at" begin the lines of a .NET stack trace.
        Assert.DoesNotContain("   at ", game.Output, StringComparison.Ordinal);

        // Where the folder may be written, the lock and the stand-in board may appear; nothing else changes.
        Assert.Equal(before, Files().Where(file => Path.GetFileName(file.Key) is not ("tidefin.lock" or "leaderboard.json")).ToDictionary());
    }

    /// <summary>
    /// Reads the digits in base 8, as chmod does: "555" is 5 x 64 + 5 x 8 + 5 = 365, read and enter
    /// for everyone.
    /// </summary>
    private static UnixFileMode Mode(string octal) => (UnixFileMode)Convert.ToInt32(octal, 8);

    private Dictionary<string, string> Files() =>
        Directory.GetFiles(Data).ToDictionary(file => file, file => Convert.ToHexString(File.ReadAllBytes(file)));
}
