/*
 * Feeds StoredSettings.Load damaged, oversized, oddly encoded and unreachable files and checks
 * three things: the values that survive, the warning logged, and the copy left under an
 * ".unreadable-*" name. Damage to a single entry costs only that entry, while a file that cannot
 * be read as a whole gives way to the backup. The log is captured before Load is called, because
 * the warnings come from loading. Some tests go on to save, to see whether the run can still keep
 * its progress.
 */
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>What the settings reader keeps of a file that is partly wrong, too large or unreadable.</summary>
public sealed class SettingsReaderTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    private string FilePath => Path.Combine(_folder, "settings.json");

    private string BackupPath => FilePath + ".bak";

    public void Dispose() => TestFolders.Remove(_folder);

    /// <summary>
    /// Directory.GetFiles promises no order, so the names are sorted to give callers that index or
    /// compare them a steady result.
    /// </summary>
    private string[] SetAsideFiles(string name) =>
        [.. Directory.GetFiles(_folder, name + ".unreadable-*").Order(StringComparer.Ordinal)];

    public static TheoryData<string, string, string> PartlyWrongFiles => new()
    {
        // file, the key dropped with a warning naming it, and the kind it should have held
        { """{"int":{"Score":1.5,"Coins":20},"text":{"GameData":"{}"}}""", "Score", "whole number" },
        { """{"int":{"Score":99999999999,"Coins":20},"text":{"GameData":"{}"}}""", "Score", "whole number" },
        { """{"int":{"Score":"12","Coins":20},"text":{"GameData":"{}"}}""", "Score", "whole number" },
        { """{"int":{"Coins":20},"float":{"Volume":1e39},"text":{"GameData":"{}"}}""", "Volume", "finite" },
        { """{"int":{"Coins":20},"float":{"Volume":-3.5e38},"text":{"GameData":"{}"}}""", "Volume", "finite" },
        { """{"int":{"Coins":20},"float":{"Volume":"loud"},"text":{"GameData":"{}"}}""", "Volume", "finite" },
        { """{"int":{"Coins":20},"text":{"GameData":"{}","playerName":7}}""", "playerName", "a text" },
        { """{"int":{"Coins":20},"text":{"GameData":"{}","playerName":"\uD800"}}""", "playerName", "a text" },
        { """{"int":{"Coins":20},"text":{"GameData":"{}","playerName":null}}""", "playerName", "a text" },
        { """{"int":{"Coins":20},"float":[1,2],"text":{"GameData":"{}"}}""", "float", "is not an object" },
    };

    [Theory]
    [MemberData(nameof(PartlyWrongFiles))]
    public void An_entry_of_the_wrong_kind_or_out_of_range_is_dropped_alone_with_a_warning_naming_it(string file, string droppedKey, string kind)
    {
        File.WriteAllText(FilePath, file);

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        // Coins and GameData are sound in every row, so they show that the damage did not spread
        // to their sections or to the rest of the file.
        Assert.Equal(20, settings.GetInt("Coins"));
        Assert.Equal("{}", settings.GetString("GameData"));
        Assert.False(settings.HasKey(droppedKey));
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"\"{droppedKey}\"", warning.Text, StringComparison.Ordinal);
        Assert.Contains(kind, warning.Text, StringComparison.Ordinal);
        Assert.True(settings.IsPersistent);
        // Loading must not alter the settings file itself; the damaged content is also copied
        // aside, so a later save cannot destroy the only trace of the dropped entry.
        Assert.Equal(file, File.ReadAllText(FilePath));
        Assert.Equal(file, File.ReadAllText(Assert.Single(SetAsideFiles("settings.json"))));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_as_it_is_in_its_encoding(string encodingName)
    {
        var encoding = Encoding.GetEncoding(encodingName);
        // GetBytes does not add the byte order mark, so the preamble is put in front by hand.
        // "Zoë" has a character outside ASCII, which would come out wrong under another encoding.
        File.WriteAllBytes(FilePath, [.. encoding.GetPreamble(), .. encoding.GetBytes("""{"int":{"Score":3},"text":{"playerName":"Zoë"}}""")]);
        // The backup's score differs, so falling back to it by mistake would give 2 instead of 3.
        File.WriteAllText(BackupPath, """{"int":{"Score":2}}""");

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        Assert.Equal((3, "Zoë"), (settings.GetInt("Score"), settings.GetString("playerName")));
        Assert.DoesNotContain(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Empty(SetAsideFiles("settings.json"));
    }

    [Fact]
    public void A_folder_where_the_settings_file_should_be_keeps_the_run_in_memory_with_the_backup_and_says_so()
    {
        // A folder of that name can be neither read nor replaced as a file, which makes the
        // failure independent of the user's permissions.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(BackupPath, """{"int":{"Score":7}}""");

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        Assert.Equal(7, settings.GetInt("Score"));
        Assert.False(settings.IsPersistent);
        Assert.Contains($"the settings file {FilePath}", settings.NotPersistentReason, StringComparison.Ordinal);
        Assert.Contains(log.Sink.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("Progress will not be kept this run", StringComparison.Ordinal));
        // Save reports failure instead of throwing, and must not remove the folder to make room
        // for a file.
        Assert.False(settings.Save());
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_key_given_twice_keeps_its_last_value_and_says_so()
    {
        // Coins stands between the two scores to show that the repeated key does not disturb its
        // neighbours.
        File.WriteAllText(FilePath, """{"int":{"Score":1,"Coins":20,"Score":2}}""");

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        Assert.Equal((2, 20), (settings.GetInt("Score"), settings.GetInt("Coins")));
        Assert.Contains("\"Score\" appears more than once", Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning).Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty file counts as unreadable, just like a torn one. The last two rows tell a missing
    /// backup from one that exists but is empty: both end with score 0, what GetInt gives for an
    /// absent key, but the log must say which it was.
    /// </summary>
    public static TheoryData<string, string?, int, string> UnreadableFiles => new()
    {
        // main file ("huge": larger than the cap), backup (null: none), the score then read, and what the log says
        { "{ torn", """{"int":{"Score":7}}""", 7, "loaded the backup" },
        { "huge", """{"int":{"Score":7}}""", 7, "loaded the backup" },
        { "", """{"int":{"Score":7}}""", 7, "loaded the backup" },
        { "{ torn", null, 0, "there is no backup" },
        { "{ torn", "", 0, "could not be read either" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_or_oversized_file_is_set_aside_and_the_backup_read_instead(string main, string? backup, int score, string said)
    {
        // "huge" is only a marker in the table; the real content is built here because it depends
        // on MaxFileBytes.
        var mainBytes = main == "huge" ? HugeSettingsFile() : Encoding.UTF8.GetBytes(main);
        File.WriteAllBytes(FilePath, mainBytes);
        if (backup is not null)
        {
            File.WriteAllText(BackupPath, backup);
        }

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        Assert.Equal(score, settings.GetInt("Score"));
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(said, warning.Text, StringComparison.Ordinal);
        Assert.Contains(FilePath, warning.Text, StringComparison.Ordinal);
        // Compared as bytes, so the copy set aside has to be the file exactly as it was, even when
        // it is over the cap.
        Assert.Equal(mainBytes, File.ReadAllBytes(SetAsideFiles("settings.json")[0]));
        Assert.True(settings.IsPersistent);
        Assert.True(settings.Save());
        // Loading again after the save proves that the bad file was replaced by a readable one
        // with the recovered score.
        Assert.Equal(score, StoredSettings.Load(FilePath).GetInt("Score"));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_keep_names_of_their_own()
    {
        // No backup exists, and each pass overwrites the same settings file, so a name used twice
        // would lose one of the three contents.
        string[] contents = ["{ first", "{ second", "{ third"];
        foreach (var content in contents)
        {
            File.WriteAllText(FilePath, content);
            StoredSettings.Load(FilePath);
        }

        // Sorted by content, since the order of the names need not follow the order of writing.
        // The contents above are already in ordinal order.
        var kept = SetAsideFiles("settings.json").Select(File.ReadAllText).Order(StringComparer.Ordinal);

        Assert.Equal(contents, kept);
    }

    private static byte[] HugeSettingsFile()
    {
        // The padding alone is as long as the cap, so the JSON around it pushes the file over. The
        // JSON is valid and holds Score 99, so a reader that ignored the cap would return 99
        // instead of the backup's 7.
        var text = new string('x', (int)StoredSettings.MaxFileBytes);
        // A raw string cannot end in a quote directly before its closing quotes, so a space is put
        // between them and trimmed off again.
        return Encoding.UTF8.GetBytes("""{"int":{"Score":99},"text":{"padding":" """.TrimEnd() + text + "\"}}");
    }
}
