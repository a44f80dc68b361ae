/*
 * Runs the built game as another user against a data folder whose permissions block reading or
 * writing, and checks that it still plays, warns once and leaves the files as they were. Each case
 * builds its own folder tree, points the game at it through environment variables, and compares
 * the folder's contents before and after the run. The permissions bind the game but not the
 * superuser running the test, which is how the test can still read and remove everything.
 */
using System.Runtime.Versioning;

namespace Tidefin.Game.Tests.Run;

/// <summary>The built game, run as a player who may not read or write its files, starts, plays and says so.</summary>
public sealed class StartAnywhereTests
{
    /// <summary>rwxrwxrwx and r-xr-xr-x.</summary>
    private const UnixFileMode AnyoneWrites = (UnixFileMode)0x1FF;
    /// <summary>
    /// 0x16D is 101 101 101 in binary. On a folder that lets anyone list it and open its files, but
    /// not create, rename or delete entries.
    /// </summary>
    private const UnixFileMode AnyoneReads = (UnixFileMode)0x16D;

    /// <summary>
    /// Valid settings, so that in the case using them the file's permissions are the only obstacle.
    /// </summary>
    private const string Good = """{"int":{"Score":40},"text":{"GameData":"{\"LevelCompleted\":3}"}}""";

    public enum Folder
    {
        SettingsFileUnreadable,
        CorruptFileInReadOnlyFolder,
        /// <summary>
        /// No settings file exists in this case, so only writing can fail.
        /// </summary>
        ReadOnlyDataFolder,
    }

    [AsOtherUserTheory]
    [SupportedOSPlatform("linux")]
    [InlineData(Folder.SettingsFileUnreadable, "the settings file")]
    [InlineData(Folder.CorruptFileInReadOnlyFolder, "cannot be read nor set aside")]
    [InlineData(Folder.ReadOnlyDataFolder, "cannot be written")]
    public void The_game_plays_where_its_files_cannot_be_used_logs_that_progress_is_not_kept_and_leaves_them_alone(Folder folder, string said)
    {
        var root = GameFixture.NewFolder();
        var data = Path.Combine(root, "data", "tidefin");
        var settings = Path.Combine(data, EngineOptions.SettingsFileName);
        try
        {
            foreach (var path in (string[])[root, Path.Combine(root, "data"), data, Path.Combine(root, "state"), Path.Combine(root, "home")])
            {
                Directory.CreateDirectory(path);
                // The mode is set separately because the process's umask can strip bits from a new
                // folder, and the game's user needs to pass through each of these to reach its
                // files.
                File.SetUnixFileMode(path, AnyoneWrites);
            }

            switch (folder)
            {
                case Folder.SettingsFileUnreadable:
                    File.WriteAllText(settings, Good);
                    File.SetUnixFileMode(settings, UnixFileMode.None);
                    break;
                case Folder.CorruptFileInReadOnlyFolder:
                    File.WriteAllText(settings, "{ torn");
                    File.SetUnixFileMode(data, AnyoneReads);
                    break;
                case Folder.ReadOnlyDataFolder:
                    File.SetUnixFileMode(data, AnyoneReads);
                    break;
            }

            // Taken after the case is set up, so the comparison covers only what the game itself
            // changes.
            var before = Files(data);
            var start = BuiltGame.StartInfo(["--headless", "--frames", "150"], OtherUser.Launcher);
            // The game adds its own tidefin folder below this one, which is why the data path
            // above ends in data/tidefin.
            start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
            start.Environment["XDG_STATE_HOME"] = Path.Combine(root, "state");
            start.Environment["HOME"] = Path.Combine(root, "home");
            var (exitCode, output, errors) = BuiltGame.Run(start, TimeSpan.FromMinutes(1));

            Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
            Assert.Empty(errors);
            var notice = Assert.Single(output.Split('\n'), line => line.StartsWith("[warning] Progress will not be kept this run:", StringComparison.Ordinal));
            Assert.Contains(said, notice, StringComparison.Ordinal);
            // The notice names the file when the file itself is closed to the player, and the
            // folder in the other two cases.
            Assert.Contains(folder == Folder.SettingsFileUnreadable ? settings : data, notice, StringComparison.Ordinal);
            // The save is still logged although it does not last, because play carries on with the
            // settings in memory.
            Assert.Contains("GameData saved to stored settings", output, StringComparison.Ordinal);
            Assert.Contains("Scene Change Time", output, StringComparison.Ordinal);
            // The stand-in game services may start their own board file where the folder lets them; nothing else changes.
            Assert.Equal(before, Files(data).Where(file => Path.GetFileName(file.Key) != "leaderboard.json").ToDictionary());
        }
        finally
        {
            // Write access comes back first, since deleting a folder's entries needs it for anyone
            // but the superuser.
            File.SetUnixFileMode(data, AnyoneWrites);
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Contents become hex text so that two snapshots compare by value. Only files directly in the
    /// folder are covered, not those in subfolders.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => file, file => Convert.ToHexString(File.ReadAllBytes(file)));
}
