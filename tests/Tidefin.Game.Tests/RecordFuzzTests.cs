/*
 * Damages stored game records at random and checks that reading them never throws and that
 * whatever is read survives a write and a second read unchanged. One seeded generator drives both
 * the choice of record and the damage, so a failing input comes up again on the next run. The
 * first inputs also go through the manager's load and save, all against one shared record, so each
 * load starts from what the previous input left behind.
 */
namespace Tidefin.Game.Tests;

/// <summary>Thousands of damaged stored records, the same ones on every run.</summary>
public sealed class RecordFuzzTests
{
    private const int Inputs = 5000;

    /// <summary>Of which this many are also loaded by the manager, which keeps each unreadable one aside on disk.</summary>
    private const int Loaded = 50;

    private static readonly string[] Seeds =
    [
        """{"LevelCompleted":4,"TotalScores":120,"Coins":600,"PlayerName":"Ann","SetPlayerName":true}""",
        """{"LevelCompleted":0,"TotalScores":0,"Coins":0,"PlayerName":null,"SetPlayerName":false}""",
        """{"Version":2,"LevelCompleted":10,"PlayerName":"Zo\u00eb \"fin\" \u2728","Skin":{"a":[1,2]},"Coins":-5}""",
    ];

    private static readonly string[] Fragments =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "true", "false", "1e39", "99999999999", "-1", "0.5",
        "\"Coins\":", "\"PlayerName\":", "\\uD800", "\u00ff", " ", "\"LevelCompleted\":-7,",
    ];

    [Fact]
    public void No_damaged_record_throws_and_a_record_read_comes_back_the_same_after_a_save()
    {
        var random = new Random(2024);
        using var fixture = new GameFixture();
        var shared = new GameData();
        var manager = new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>(m => m.gameData = shared);
        fixture.Step();
        for (var input = 0; input < Inputs; input++)
        {
            var damaged = TextDamage.Apply(Seeds[random.Next(Seeds.Length)], random, Fragments);

            var read = Json.ReadMembers<GameData>(damaged);
            // A null record means nothing could be read, which is an accepted outcome: for such
            // input the test asks only that no exception escapes.
            if (read.Record is { } record)
            {
                var again = Json.ReadMembers<GameData>(Json.Write(record));
                Assert.True(again.IsWhole, $"{damaged} was read, but not whole once written: {again.Problem}");
                Assert.Equivalent(record, again.Record);
            }

            if (input < Loaded)
            {
                Settings.SetString("GameData", damaged);
                manager.LoadData();
                manager.SaveData();
                // This text must be a fixed point: loading it again may change neither the stored
                // text nor the shared record.
                var saved = Settings.GetString("GameData");
                manager.LoadData();
                Assert.Equal(saved, Settings.GetString("GameData"));
                Assert.Equal(saved, Json.Write(shared));
                // The fragment with level -7 can put a negative level into the text, so this range
                // holds only because loading clamps.
                Assert.InRange(shared.LevelCompleted, 0, 10);
            }
        }
    }
}
