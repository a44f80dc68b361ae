/*
 * Follows the GameData record between a shared object in memory and JSON text in the stored
 * settings. StartManager hands the record to a PersistentDataManager, which has loaded into that
 * same object once the first frame is done; SaveData writes it back, and so does quitting. Tests
 * therefore put their text in the settings before starting the manager, then compare the record,
 * the log lines and the stored text.
 */
namespace Tidefin.Game.Tests;

public sealed class PersistenceTests
{
    private const string FirstTime = "Game is played first time. No GameData found.";

    /// <summary>The shared record as the content hands it over, with values a load must either keep or replace.</summary>
    private static GameData Held() => new() { LevelCompleted = 3, TotalScores = 50, Coins = 9, PlayerName = "Ann", SetPlayerName = true };

    /// <summary>
    /// The record is assigned in AddComponent's callback, so the manager already holds it when the
    /// first frame loads.
    /// </summary>
    private static PersistentDataManager StartManager(GameData shared) =>
        new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>(manager => manager.gameData = shared);

    /// <summary>
    /// A missing key, empty text and the JSON word null all count as a first run and keep the
    /// record. An object replaces every field, so one left out falls to its default: the Mia row
    /// has no Coins, and the held 9 becomes 0. Version and Skin, which a save does not write, are
    /// passed over without an error.
    /// </summary>
    public static TheoryData<string?, string, int, int, int, string?, bool> StoredRecords => new()
    {
        // stored text (null: no key), expected line, then the shared record's fields after the load
        { null, FirstTime, 3, 50, 9, "Ann", true },
        { "", FirstTime, 3, 50, 9, "Ann", true },
        { "null", FirstTime, 3, 50, 9, "Ann", true },
        { """{"LevelCompleted":4,"TotalScores":7,"PlayerName":"Mia","SetPlayerName":true}""", "GameData loaded from stored settings.", 4, 7, 0, "Mia", true },
        { """{"Version":2,"LevelCompleted":6,"TotalScores":1,"Coins":2,"PlayerName":"Zoe","SetPlayerName":false,"Skin":"gold"}""", "GameData loaded from stored settings.", 6, 1, 2, "Zoe", false },
        { """{"LevelCompleted":1,"TotalScores":0,"Coins":0,"PlayerName":null,"SetPlayerName":false}""", "GameData loaded from stored settings.", 1, 0, 0, null, false },
        { "{}", "GameData loaded from stored settings.", 0, 0, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void Loading_on_the_first_frame_fills_the_shared_record_or_keeps_it(
        string? stored, string expectedLine, int level, int totalScores, int coins, string? name, bool setName)
    {
        using var fixture = new GameFixture();
        if (stored is not null)
        {
            Settings.SetString("GameData", stored);
        }

        var shared = Held();
        StartManager(shared);
        fixture.Step();

        Assert.Contains(expectedLine, fixture.Log.Lines);
        // The object handed in is checked, not the manager's field, so a load that swapped in a
        // new record instead of filling the shared one would fail.
        Assert.Equal((level, totalScores, coins, name, setName), (shared.LevelCompleted, shared.TotalScores, shared.Coins, shared.PlayerName, shared.SetPlayerName));
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Covers JSON cut short, plain words, an array in place of an object, text where a number
    /// belongs, and a number beyond the 32-bit maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"LevelCompleted\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Coins\":\"many\"}")]
    [InlineData("{\"LevelCompleted\":99999999999}")]
    public void A_stored_value_that_is_not_a_record_is_logged_and_leaves_the_record_unchanged(string stored)
    {
        using var fixture = new GameFixture();
        Settings.SetString("GameData", stored);
        var shared = Held();

        StartManager(shared);
        fixture.Step();

        var error = Assert.Single(fixture.Lines(LogLevel.Error));
        Assert.StartsWith("GameData in stored settings could not be read", error, StringComparison.Ordinal);
        Assert.DoesNotContain(FirstTime, fixture.Log.Lines);
        // Comparing with a fresh copy covers all the fields, so a load that failed half way and
        // left some of them changed would show here.
        Assert.Equivalent(Held(), shared);
        // The unreadable text must stay in the settings as it was, not be replaced by defaults.
        Assert.Equal(stored, Settings.GetString("GameData"));
    }

    [Fact]
    public void Saving_stores_one_compact_object_in_field_order_and_logs_it_each_time()
    {
        using var fixture = new GameFixture();
        var manager = StartManager(new GameData { LevelCompleted = 2, TotalScores = 40, Coins = 5 });
        // Pins the stored form: no spaces, fields in this order, and an unset name written as null
        // instead of being left out.
        const string Expected = """{"LevelCompleted":2,"TotalScores":40,"Coins":5,"PlayerName":null,"SetPlayerName":false}""";

        manager.SaveData();
        manager.SaveData();

        Assert.Equal(Expected, Settings.GetString("GameData"));
        // The second save changes nothing in the record but must still be logged.
        Assert.Equal(2, fixture.Log.CountOf("GameData saved to stored settings: " + Expected));
    }

    /// <summary>
    /// No name, the four letters "null" and a name with quotes must all come back distinct, which
    /// depends on correct JSON quoting and escaping.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("Ann \"the fin\" Lee")]
    public void A_player_name_survives_a_save_and_a_load_as_it_was(string? name)
    {
        using var fixture = new GameFixture();
        var manager = StartManager(new GameData { PlayerName = name, SetPlayerName = name is not null });
        fixture.Step();
        manager.SaveData();
        // Overwriting the name in memory proves that the value checked below came from the
        // settings.
        manager.gameData.PlayerName = "changed";

        manager.LoadData();

        Assert.Equal(name, manager.gameData.PlayerName);
    }

    [Fact]
    public void The_record_is_saved_on_quit_and_loaded_on_the_next_run()
    {
        // Both hosts are given this one folder, which is how the second finds what the first
        // stored.
        var folder = GameFixture.NewFolder();
        var first = new HeadlessHost(new EngineOptions([new SceneDefinition("Test", static _ => StartManager(new GameData { LevelCompleted = 5 }))], new AppFolders(folder, folder)));
        first.Step();
        // Disposing the host is the quit, and nothing in this test calls SaveData directly. It has
        // to happen before the second host starts.
        first.Dispose();
        var shared = new GameData();
        using var second = new HeadlessHost(new EngineOptions([new SceneDefinition("Test", _ => StartManager(shared))], new AppFolders(folder, folder)));
        second.Step();

        Assert.Contains("GameData loaded from stored settings.", second.LogLines.Lines);
        Assert.Equal(5, shared.LevelCompleted);
    }

    [Fact]
    public void A_second_manager_destroys_its_object_and_neither_loads_nor_saves()
    {
        using var fixture = new GameFixture();
        var shared = Held();
        var first = StartManager(shared);
        fixture.Step();
        // The stored level now differs from the shared one, so loading into the shared record
        // again would turn its 3 into 8.
        Settings.SetString("GameData", """{"LevelCompleted":8}""");

        var second = StartManager(new GameData());
        fixture.Step();

        Assert.Same(first, PersistentDataManager.instance);
        Assert.False(EngineObject.Exists(second.GameObject));
        Assert.Equal(3, shared.LevelCompleted);
        // The line comes from the first manager's load, when the settings were still empty; the
        // count must not grow with the second.
        Assert.Equal(1, fixture.Log.CountOf(FirstTime));
    }
}
