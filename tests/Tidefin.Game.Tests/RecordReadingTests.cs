/*
 * Checks what PersistentDataManager makes of a stored record that is damaged, doubled or out of
 * range. Each test writes raw text under the GameData key, starts the manager with a record
 * already filled by Held, and steps a frame so that the load takes place. It then looks at that
 * same record object, at the log, and at the settings file read again from disk. AssertKeptAside
 * is shared by the tests whose text was not read whole.
 */
using System.Text.Json;

namespace Tidefin.Game.Tests;

/// <summary>How much of a damaged stored record is kept, and where the stored text goes before any save.</summary>
public sealed class RecordReadingTests
{
    /// <summary>
    /// The values differ from the stored ones, so a field the load failed to overwrite shows up.
    /// Each call makes a new object, because the manager writes into the one it is given.
    /// </summary>
    private static GameData Held() => new() { LevelCompleted = 3, TotalScores = 50, Coins = 9, PlayerName = "Ann", SetPlayerName = true };

    /// <summary>
    /// The record is assigned before the component's first frame. The caller has to step the
    /// fixture afterwards before it looks at the result.
    /// </summary>
    private static PersistentDataManager StartManager(GameData shared) =>
        new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>(manager => manager.gameData = shared);

    /// <summary>
    /// A dropped member becomes 0, null or false and does not keep the value from Held. A value of
    /// the wrong kind costs only itself, and so does 99999999999, which is above the largest int,
    /// 2147483647. Text that is not JSON costs the rest as well: after 3x0 the name and its flag
    /// are lost although they are well formed, and only Coins is named. In the last row the text
    /// stops inside a member's name, so there is no name to give.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string?, bool> PartlyReadable => new()
    {
        // stored text, what the warning names as dropped, then the shared record's fields after the load
        { """{"LevelCompleted":4,"TotalScores":"x","Coins":30,"PlayerName":"Mia","SetPlayerName":true}""", "dropped TotalScores", 4, 0, 30, "Mia", true },
        { """{"LevelCompleted":99999999999,"TotalScores":7,"Coins":30,"PlayerName":"Mia","SetPlayerName":true}""", "dropped LevelCompleted", 0, 7, 30, "Mia", true },
        { """{"LevelCompleted":4,"TotalScores":7,"Coins":30,"PlayerName":"Mia","SetPlayerName":tru}""", "dropped SetPlayerName", 4, 7, 30, "Mia", false },
        { """{"LevelCompleted":4,"TotalScores":7,"Coins":3x0,"PlayerName":"Mia","SetPlayerName":true}""", "dropped Coins", 4, 7, 0, null, false },
        { """{"LevelCompleted":4,"TotalScores":7,"Coins":30,"PlayerName":"\uD800","SetPlayerName":true}""", "dropped PlayerName", 4, 7, 30, null, true },
        { """{"LevelCompleted":4,"TotalScores":7,"Coi""", "dropped nothing by name", 4, 7, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void A_record_read_in_part_takes_what_it_can_names_the_rest_and_keeps_the_text_aside_on_disk(
        string stored, string named, int level, int totalScores, int coins, string? name, bool setName)
    {
        using var fixture = new GameFixture();
        Settings.SetString("GameData", stored);
        var shared = Held();

        StartManager(shared);
        fixture.Step();

        // The manager fills the object it was given and does not replace it, so the test can read
        // its own reference.
        Assert.Equal((level, totalScores, coins, name, setName), (shared.LevelCompleted, shared.TotalScores, shared.Coins, shared.PlayerName, shared.SetPlayerName));
        var warning = Assert.Single(fixture.Lines(LogLevel.Warning), line => line.StartsWith("GameData in stored settings could not be read whole", StringComparison.Ordinal));
        Assert.Contains(named, warning, StringComparison.Ordinal);
        Assert.Contains("GameData loaded from stored settings.", fixture.Log.Lines);
        Assert.Empty(fixture.Lines(LogLevel.Error));
        AssertKeptAside(fixture, stored);
    }

    [Fact]
    public void A_member_given_twice_takes_its_last_value_with_a_warning_naming_it()
    {
        using var fixture = new GameFixture();
        // The second LevelCompleted wins, so 5 is expected and not 2.
        Settings.SetString("GameData", """{"LevelCompleted":2,"TotalScores":7,"LevelCompleted":5}""");
        var shared = Held();

        StartManager(shared);
        fixture.Step();

        Assert.Equal((5, 7), (shared.LevelCompleted, shared.TotalScores));
        // No filter is given, so this has to be the only warning: a doubled member does not also
        // count as a record read in part.
        var warning = Assert.Single(fixture.Lines(LogLevel.Warning));
        Assert.Equal("GameData in stored settings gives LevelCompleted more than once; took the last value.", warning);
    }

    /// <summary>
    /// The second text is valid JSON, but its only member has the wrong kind. Nothing usable is
    /// left, so it counts as unreadable like the first.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"Coins":"many"}""")]
    public void A_record_that_cannot_be_read_at_all_is_kept_aside_before_the_next_save_replaces_it(string stored)
    {
        using var fixture = new GameFixture();
        Settings.SetString("GameData", stored);
        var manager = StartManager(Held());
        fixture.Step();

        // Checked before the save, because the copies must already be on disk when the stored text
        // is overwritten.
        AssertKeptAside(fixture, stored);
        manager.SaveData();

        var onDisk = StoredSettings.Load(fixture.Engine.Options.SettingsPath);
        // Nothing was read, so the manager still holds the values it started with and the save
        // writes those. The damaged text has to survive that save under its own key.
        Assert.Equal(Json.Write(Held()), onDisk.GetString("GameData"));
        Assert.Equal(stored, onDisk.GetString(PersistentDataManager.UnreadableGameDataKey));
    }

    /// <summary>
    /// Both bounds belong to the range: 0 and 10 load unchanged and without a warning, while -3
    /// becomes 0 and 11 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(11, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(10, 10)]
    [InlineData(0, 0)]
    public void A_level_outside_the_level_count_is_clamped_with_a_warning(int stored, int loaded)
    {
        using var fixture = new GameFixture();
        // With two dollar signs only double braces insert a value, so the single braces stay as
        // part of the JSON.
        Settings.SetString("GameData", $$"""{"LevelCompleted":{{stored}},"Coins":5}""");
        var shared = Held();

        StartManager(shared);
        fixture.Step();

        Assert.Equal((loaded, 5), (shared.LevelCompleted, shared.Coins));
        Assert.Equal(stored == loaded ? 0 : 1, fixture.Lines(LogLevel.Warning).Count(line => line.Contains($"LevelCompleted {stored}, outside 0 to 10; took {loaded}", StringComparison.Ordinal)));
        // The line above looks for one exact wording; this count makes sure that no other warning
        // comes with it.
        Assert.Equal(stored == loaded ? 0 : 1, fixture.Lines(LogLevel.Warning).Count);
    }

    /// <summary>Under our key and in a file beside the settings, both already on disk.</summary>
    private static void AssertKeptAside(GameFixture fixture, string stored)
    {
        // The file is loaded anew, so a value that is set only in memory and not yet written fails
        // here.
        var onDisk = StoredSettings.Load(fixture.Engine.Options.SettingsPath);
        Assert.Equal(stored, onDisk.GetString(PersistentDataManager.UnreadableGameDataKey));
        // Loading must not alter the stored record itself; until the next save it is still the
        // damaged text.
        Assert.Equal(stored, onDisk.GetString("GameData"));
        var file = Assert.Single(Directory.GetFiles(fixture.DataFolder, "GameData.unreadable-*"));
        Assert.Equal(stored, File.ReadAllText(file));
        // The message has to name the copy's full path and be logged at a level other than Info.
        Assert.Contains(fixture.Log.Entries, entry => entry.Level != LogLevel.Info && entry.Text.Contains(file, StringComparison.Ordinal));
    }
}
