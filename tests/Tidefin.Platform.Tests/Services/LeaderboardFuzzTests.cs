/*
 * Feeds damaged leaderboard JSON to the store's parser and checks that it fails only in the
 * expected ways. Each round picks a seed text, damages it with TextDamage and parses it; rows that
 * survive must also survive being written and parsed again. The first rounds also put the same
 * text on disk and run it through new stores, so that reading, setting aside, reporting and
 * rereading are compared with what the parser alone said.
 */
using System.Text.Json;
using Tidefin.Engine;
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

/// <summary>Thousands of damaged leaderboard files, the same ones on every run.</summary>
public sealed class LeaderboardFuzzTests
{
    private const string Board = StandInSettings.DefaultLeaderboardId;
    private const int Inputs = 5000;

    /// <summary>Of which this many also go through a store on disk, which writes and sets files aside.</summary>
    private const int OnDisk = 60;

    /// <summary>
    /// Valid boards to start from: an ordinary one, one with escaped characters, an empty name and
    /// both ends of the long range, and one with no rows.
    /// </summary>
    private static readonly string[] Seeds =
    [
        """{"BoardId":"TIDEFINBOARD000001","Rows":[{"UserId":"local-player","UserName":"Diver","Value":9000},{"UserId":"rival-1","UserName":"Coralie Drift","Value":5200}]}""",
        """{"BoardId":"TIDEFINBOARD000001","Rows":[{"UserId":"a","UserName":"Zo\u00eb \"fin\"","Value":-9223372036854775808},{"UserId":"b","UserName":"","Value":9223372036854775807}]}""",
        """{"BoardId":"TIDEFINBOARD000001","Rows":[]}""",
    ];

    private static readonly string[] Fragments =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "true", "1e39", "99999999999999999999", "-1", "0.5",
        "\"Rows\":", "\"Value\":", "\"UserId\":", "\\uD800", "\u00ff", " ", "{\"UserId\":\"x\",\"UserName\":\"y\",\"Value\":1},",
    ];

    [Fact]
    public void No_damaged_board_file_throws_and_rows_read_come_back_the_same_after_a_write()
    {
        // The fixed seed makes a failing round repeatable, as long as the calls on this generator
        // keep their order.
        var random = new Random(4711);
        using var fixture = new StandInFixture();
        var path = Path.Combine(fixture.DataFolder, LeaderboardStore.FileName);
        for (var input = 0; input < Inputs; input++)
        {
            var damaged = TextDamage.Apply(Seeds[random.Next(Seeds.Length)], random, Fragments);
            List<LeaderboardRow>? rows = null;
            try
            {
                // Any exception type other than the two caught below fails the test.
                rows = LeaderboardStore.Parse(damaged, Board);
            }
            catch (Exception error) when (error is JsonException or InvalidDataException)
            {
                // Unreadable: the store sets such a file aside.
            }

            if (rows is not null)
            {
                var again = LeaderboardStore.Parse(Json.Write(new LeaderboardDocument { BoardId = Board, Rows = rows }), Board);
                Assert.Equal(Describe(rows), Describe(again));
            }

            if (input < OnDisk)
            {
                File.WriteAllText(path, damaged);
                var ranked = new LeaderboardStore(fixture.DataFolder, Board).Ranked();
                // A rejected text leads to a freshly seeded board of 6 rows; an accepted one keeps
                // its own count, which may be 0.
                Assert.Equal(rows is null ? 6 : rows.Count, ranked.Count);
                Assert.True(new LeaderboardStore(fixture.DataFolder, Board).Report("local-player", "Diver", 1));
                var reread = new LeaderboardStore(fixture.DataFolder, Board).Ranked();
                // The report may add or change the local player's row, so only the others must
                // match.
                Assert.Equal(Describe(ranked.Where(row => row.UserId != "local-player")), Describe(reread.Where(row => row.UserId != "local-player")));
            }
        }
    }

    private static string[] Describe(IEnumerable<LeaderboardRow> rows) =>
        [.. rows.Select(row => $"{row.UserId}|{row.UserName}|{row.Value}")];

    /// <summary>
    /// Sorted by text, so the comparison ignores rank order.
    /// </summary>
    private static string[] Describe(IEnumerable<BoardEntry> rows) =>
        [.. rows.Select(row => $"{row.UserId}|{row.UserName}|{row.Value}").Order(StringComparer.Ordinal)];
}
