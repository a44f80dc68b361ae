/*
 * Runs StoredSettings over a FaultyDisk that refuses operations or stops a save at a chosen one.
 * The refusal tests check that values live on in memory while the files stay as they were. The
 * kill tests prepare files with ordinary saves, stop a further save part-way, put back what the
 * kill left and load it as the next start would. KillAt is an index into the recorded operations,
 * so the list is cleared between the load and the save.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>Settings over a disk that refuses, fails later or dies part-way through a save.</summary>
public sealed class StorageFaultTests : IDisposable
{
    private const string Good = """{"int":{"Score":40},"text":{"GameData":"{\"LevelCompleted\":3}"}}""";

    private readonly string _folder = TestFolders.Fresh();

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose() => TestFolders.Remove(_folder);

    public enum Refusal
    {
        SettingsFileUnreadable,
        CorruptFileInReadOnlyFolder,
        FolderNotWritable,
        FolderCannotBeCreated,
    }

    /// <summary>
    /// In the first two rows the 40 comes from the backup, because the main file is refused or
    /// torn. In the third it comes from the main file, and in the last there is nothing to load.
    /// </summary>
    public static TheoryData<Refusal, string, int> Refusals => new()
    {
        // what the disk refuses, what the reason says, and the score the run starts with (from the file or its backup)
        { Refusal.SettingsFileUnreadable, "the settings file", 40 },
        { Refusal.CorruptFileInReadOnlyFolder, "nor set aside", 40 },
        { Refusal.FolderNotWritable, "cannot be written", 40 },
        { Refusal.FolderCannotBeCreated, "cannot be created", 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_file_or_folder_keeps_the_values_in_memory_says_where_and_never_touches_the_files(Refusal refusal, string said, int score)
    {
        // The folder has to be missing, or there would be no need to create it and nothing to
        // refuse.
        var folder = refusal == Refusal.FolderCannotBeCreated ? Path.Combine(_folder, "missing") : _folder;
        var path = Path.Combine(folder, "settings.json");
        if (refusal != Refusal.FolderCannotBeCreated)
        {
            File.WriteAllText(path, refusal == Refusal.CorruptFileInReadOnlyFolder ? "{ torn" : Good);
            File.WriteAllText(path + ".bak", Good);
        }

        // Taken before the load, so the comparison at the end covers both the load and the save.
        var before = Snapshot();
        var disk = new FaultyDisk(_folder) { Fault = (operation, target) => Refuses(refusal, operation, target) ? FaultyDisk.Denied(target) : null };

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(path, disk);
        var startScore = settings.GetInt("Score");
        settings.SetInt("Score", 99);

        Assert.False(settings.Save());
        Assert.Equal(score, startScore);
        Assert.Equal(99, settings.GetInt("Score"));
        Assert.False(settings.IsPersistent);
        Assert.Contains(said, settings.NotPersistentReason, StringComparison.Ordinal);
        // When the file itself is refused, the reason must name the file. In the other cases the
        // folder is enough.
        Assert.Contains(refusal == Refusal.SettingsFileUnreadable ? path : folder, settings.NotPersistentReason, StringComparison.Ordinal);
        // Exactly one notice for the load, the change and the failed save together, not one for
        // each.
        var notice = Assert.Single(log.Sink.Entries, e => e.Text.StartsWith("Progress will not be kept", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, notice.Level);
        Assert.Contains(settings.NotPersistentReason, notice.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_save_that_fails_later_warns_once_throws_nothing_and_is_tried_again_after_the_delay()
    {
        var full = false;
        // Refuses just the writing of bytes while the flag is set. The temporary file can still be
        // created, so a failed save has one to clean up.
        var disk = new FaultyDisk(_folder) { Fault = (operation, _) => full && operation == "Write" ? new IOException("No space left on device") : null };
        var time = 0d;
        var settings = StoredSettings.Load(FilePath, disk);
        // The settings take their time from this variable, so the delay passes only as the loop
        // advances it.
        settings.RealTime = () => time;
        settings.SetInt("Score", 1);
        Assert.True(settings.Save());

        using var log = new CapturedLog();
        full = true;
        settings.SetInt("Score", 2);
        // Makes 20 calls, from 0 to 4.75 seconds.
        for (; time < 5; time += 0.25)
        {
            settings.SaveIfDue(time);
        }

        // The list is not cleared after the first, successful save, so its write is counted too.
        // Even so there are 4 or 5 writes against 20 calls, which shows that a failed save waits
        // for the delay before it is tried again.
        var attempts = disk.Operations.Count(op => op.StartsWith("Write settings.json.", StringComparison.Ordinal));
        full = false;
        // The value was still waiting to be saved, so this call writes it without another change.
        settings.SaveIfDue(time);

        Assert.InRange(attempts, 4, 5);
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("No space left on device", warning.Text, StringComparison.Ordinal);
        Assert.Contains($"Settings saved to {FilePath} again.", log.Sink.Lines);
        Assert.Equal(2, StoredSettings.Load(FilePath).GetInt("Score"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_the_file_and_its_backup_whole_with_the_old_or_the_new_values()
    {
        // Two saves give the starting point: 2 in the file and 1 in its backup.
        Save(score: 1);
        Save(score: 2);
        var start = Directory.GetFiles(_folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        // A complete save, made to learn how many operations it takes. It changes the files, so
        // they are put back afterwards. The check on the last step confirms that the folder flush
        // ends the save.
        var steps = SaveCountingSteps(score: 3);
        Restore(start);
        Assert.Contains("FlushFolder " + Path.GetFileName(_folder), steps[^1], StringComparison.Ordinal);

        for (var step = 0; step < steps.Count; step++)
        {
            Restore(start);
            var disk = new FaultyDisk(_folder);
            var settings = StoredSettings.Load(FilePath, disk);
            settings.SetInt("Score", 3);
            disk.Operations.Clear();
            disk.KillAt = step;
            Assert.False(settings.Save());

            // After the simulated kill the process lives on, and Save may have cleaned up before
            // returning. The folder is therefore put back to what it held at the kill.
            Restore(disk.LeftByKill!);
            // 2 if the kill came before the new file took its place, 3 if after.
            Assert.Contains(StoredSettings.Load(FilePath).GetInt("Score"), (int[])[2, 3]);
            var backup = File.ReadAllBytes(FilePath + ".bak");
            Assert.NotEmpty(backup);
            // The backup is put in place of the main file so that the same load can check it. It
            // holds 1 or 2, depending on whether the kill came before or after it was renewed.
            File.WriteAllBytes(FilePath, backup);
            Assert.Contains(StoredSettings.Load(FilePath).GetInt("Score"), (int[])[1, 2]);
        }
    }

    [Fact]
    public void A_kill_during_a_save_leaves_a_temporary_file_that_the_next_start_removes()
    {
        Save(score: 1);
        var disk = new FaultyDisk(_folder);
        var settings = StoredSettings.Load(FilePath, disk);
        settings.SetInt("Score", 2);
        disk.Operations.Clear();
        // The third operation of the save is the write to the temporary file, as the check below
        // confirms. If the order of steps in a save changes, this index has to follow.
        disk.KillAt = 2;
        settings.Save();
        Assert.StartsWith("Write settings.json.", disk.Operations[2], StringComparison.Ordinal);
        Restore(disk.LeftByKill!);
        Assert.NotEmpty(Directory.GetFiles(_folder, "*.tmp"));

        // This load stands for the next start. It ignores the half-written file, gives the old
        // score and removes the leftover.
        Assert.Equal(1, StoredSettings.Load(FilePath).GetInt("Score"));

        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// Turns each case into the operations it refuses. The test on the end of the name spares
    /// "settings.json.bak", so the backup stays readable. A folder that is not writable still
    /// allows reading, and refusing CreateNew means no write is ever reached.
    /// </summary>
    private static bool Refuses(Refusal refusal, string operation, string target) => refusal switch
    {
        Refusal.SettingsFileUnreadable => operation == "Read" && target.EndsWith("settings.json", StringComparison.Ordinal),
        Refusal.CorruptFileInReadOnlyFolder or Refusal.FolderNotWritable => operation is "CreateNew" or "MoveToNew" or "Replace" or "Delete",
        Refusal.FolderCannotBeCreated => operation == "CreateFolder",
        _ => false,
    };

    /// <summary>
    /// Loads before saving, so each call builds on the files already there and turns the previous
    /// save into the backup.
    /// </summary>
    private void Save(int score)
    {
        var settings = StoredSettings.Load(FilePath);
        settings.SetInt("Score", score);
        Assert.True(settings.Save());
    }

    /// <summary>
    /// Cleared after the load, so a position in the returned list is the KillAt value for that
    /// step.
    /// </summary>
    private List<string> SaveCountingSteps(int score)
    {
        var disk = new FaultyDisk(_folder);
        var settings = StoredSettings.Load(FilePath, disk);
        settings.SetInt("Score", score);
        disk.Operations.Clear();
        Assert.True(settings.Save());
        return disk.Operations;
    }

    /// <summary>
    /// Deletes everything first, so that temporary files missing from the given set do not linger.
    /// </summary>
    private void Restore(Dictionary<string, byte[]> files)
    {
        foreach (var file in Directory.GetFiles(_folder))
        {
            File.Delete(file);
        }

        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(_folder, name), bytes);
        }
    }

    /// <summary>
    /// Full paths with contents, so that a file added, removed or changed makes two snapshots
    /// differ.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);
}
