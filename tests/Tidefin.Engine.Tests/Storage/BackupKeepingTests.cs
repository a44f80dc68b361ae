/*
 * Writes a settings file, its ".bak" neighbour or both by hand, loads them through StoredSettings,
 * saves, and then inspects what the folder holds. A save turns the settings file already on disk
 * into the backup, so several tests save more than once to follow a change through both places. A
 * backup that would lose something by this is expected to survive under a
 * "settings.json.bak.kept-*" name.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>A good backup is read when the settings file is missing or lost entries, and never replaced by less.</summary>
public sealed class BackupKeepingTests : IDisposable
{
    /// <summary>
    /// GameData is itself JSON stored as text, so its quotes are escaped once here and the tests
    /// compare it with the text after one decoding.
    /// </summary>
    private const string Progress = """{"int":{"Score":900,"Coins":900},"text":{"GameData":"{\"LevelCompleted\":6}"}}""";

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no case sees files that
    /// another one left behind.
    /// </summary>
    private readonly string _folder = TestFolders.Fresh();

    private string FilePath => Path.Combine(_folder, "settings.json");

    private string BackupPath => FilePath + ".bak";

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void A_missing_settings_file_gives_way_to_its_backup_which_later_saves_keep()
    {
        File.WriteAllText(BackupPath, Progress);

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);
        settings.SetInt("Score", 950);
        Assert.True(settings.Save());
        // The first save finds no settings file to turn into a backup; the second finds the one
        // just written. That is why the backup read below holds Score 950 rather than 900, and it
        // must still have Coins and GameData.
        Assert.True(settings.Save());

        Assert.Equal((950, 900), (settings.GetInt("Score"), settings.GetInt("Coins")));
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"{FilePath} is missing; loaded the backup {BackupPath}", warning.Text, StringComparison.Ordinal);
        var backup = StoredSettings.Load(BackupPath);
        Assert.Equal((950, 900, "{\"LevelCompleted\":6}"), (backup.GetInt("Score"), backup.GetInt("Coins"), backup.GetString("GameData")));
    }

    [Fact]
    public void Entries_the_settings_file_lost_are_taken_from_the_backup_which_is_kept_before_the_save_replaces_it()
    {
        // GameData is the number 5 where a text belongs, so the entry counts as lost although its
        // key is in the file. Score differs from the backup's 900 to show that entries the file
        // still has win over the backup.
        File.WriteAllText(FilePath, """{"int":{"Score":950,"Coins":900},"text":{"GameData":5}}""");
        File.WriteAllText(BackupPath, Progress);

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);
        Assert.True(settings.Save());

        Assert.Equal((950, "{\"LevelCompleted\":6}"), (settings.GetInt("Score"), settings.GetString("GameData")));
        Assert.Single(log.Sink.Entries, e => e.Text.Contains($"took \"GameData\" from the backup {BackupPath}", StringComparison.Ordinal));
        // The comparison is with the exact text of the old backup, so a kept file rewritten from
        // the loaded settings would not pass unless it matched to the character.
        Assert.Equal(Progress, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "settings.json.bak.kept-*"))));
        Assert.Equal("{\"LevelCompleted\":6}", StoredSettings.Load(FilePath).GetString("GameData"));
    }

    /// <summary>
    /// In the second row the backup alone has Coins, so replacing it would lose a key. In the
    /// fourth, "7" is a text where a number belongs, while the backup's record reads whole. In the
    /// last, neither record reads whole, so the backup has nothing better to keep.
    /// </summary>
    public static TheoryData<string, string, bool> Replacements => new()
    {
        // the settings file, its backup, and whether the first save keeps the backup before replacing it
        { """{"int":{"Score":5,"Coins":900}}""", """{"int":{"Score":4}}""", false },
        { """{"int":{"Score":5}}""", """{"int":{"Score":4,"Coins":900}}""", true },
        { """{"text":{"GameData":"{\"LevelCompleted\":7}"}}""", """{"text":{"GameData":"{\"LevelCompleted\":6}"}}""", false },
        { """{"text":{"GameData":"{\"LevelCompleted\":\"7\"}"}}""", """{"text":{"GameData":"{\"LevelCompleted\":6}"}}""", true },
        { """{"text":{"GameData":"{\"LevelCompleted\":\"7\"}"}}""", """{"text":{"GameData":"{\"LevelCompleted\":[]}"}}""", false },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_backup_is_kept_aside_only_when_the_file_replacing_it_lacks_a_key_or_cannot_read_its_record_whole(string main, string backup, bool kept)
    {
        File.WriteAllText(FilePath, main);
        File.WriteAllText(BackupPath, backup);
        var settings = StoredSettings.Load(FilePath);
        // Settings see GameData only as text; this check tells them whether a given text reads
        // fully as a Record. It has to be registered before the first save, which is the one that
        // judges the backup.
        settings.GuardRecord("GameData", static text => Json.ReadMembers<Record>(text).IsWhole);

        Assert.True(settings.Save());
        // The second save must not keep another file: the assertion below allows exactly one, with
        // the original backup's content, or none.
        Assert.True(settings.Save());

        var keptFiles = Directory.GetFiles(_folder, "settings.json.bak.kept-*");
        Assert.Equal(kept ? [backup] : [], keptFiles.Select(File.ReadAllText));
    }

    [Fact]
    public void A_key_the_run_deletes_is_no_loss_that_keeps_the_backup_aside()
    {
        File.WriteAllText(FilePath, """{"int":{"Score":5},"text":{"pending":"7"}}""");
        File.WriteAllText(BackupPath, """{"int":{"Score":4},"text":{"pending":"7"}}""");
        var settings = StoredSettings.Load(FilePath);

        settings.DeleteKey("pending");
        // The first save makes the old file, still with "pending", the backup. The second replaces
        // that backup with a file lacking the key, which would look like a loss if the deletion
        // were not taken into account. The third repeats the step with the key gone from both.
        for (var save = 0; save < 3; save++)
        {
            Assert.True(settings.Save());
        }

        Assert.Empty(Directory.GetFiles(_folder, "settings.json.bak.kept-*"));
        Assert.False(StoredSettings.Load(BackupPath).HasKey("pending"));
    }

    private sealed class Record
    {
        /// <summary>
        /// The int type is what makes a record holding "7" or [] fail to read whole.
        /// </summary>
        public int LevelCompleted = -1;
    }
}
