/*
 * Exercises LeaderboardStore directly on the fixture's data folder, without services or sign-in.
 * Report and Ranked both open the board, seeding it with six rivals when there is no usable file.
 * A save writes a temporary file and then renames it over the board file, and the
 * AfterTemporaryWritten hook lets a test fail between the two. Making a second store on the same
 * folder shows what is on disk, apart from what the first one remembers.
 */
using System.Text.Json;
using Tidefin.Engine;
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

public sealed class LeaderboardStoreTests
{
    private const string Board = StandInSettings.DefaultLeaderboardId;

    [Fact]
    public void A_report_is_written_to_the_file_and_read_back_by_a_new_store()
    {
        using var fixture = new StandInFixture();
        var store = new LeaderboardStore(fixture.DataFolder, Board);

        Assert.True(store.Report("local-player", "Diver", -42));
        var reread = new LeaderboardStore(fixture.DataFolder, Board).Ranked();

        Assert.Contains(reread, row => row is { UserId: "local-player", UserName: "Diver", Value: -42 });
        // Six seeded rivals and the player's new row.
        Assert.Equal(7, reread.Count);
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        using var document = JsonDocument.Parse(File.ReadAllText(store.FilePath));
        Assert.Equal(Board, document.RootElement.GetProperty("BoardId").GetString());
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_previous_file_whole_and_reports_failure()
    {
        using var fixture = new StandInFixture();
        var store = new LeaderboardStore(fixture.DataFolder, Board);
        Assert.True(store.Report("local-player", "Diver", 100));
        var before = File.ReadAllText(store.FilePath);

        // Throws once the temporary file is written but before it replaces the board file, the
        // point at which a power cut would leave both.
        store.AfterTemporaryWritten = () => throw new IOException("power cut");
        Assert.False(store.Report("local-player", "Diver", 9000));

        Assert.Equal(before, File.ReadAllText(store.FilePath));
        // The failed 9000 must not linger in memory either, or this store and a new one would
        // disagree about the best score.
        Assert.Equal(100, store.Ranked().Single(row => row.UserId == "local-player").Value);
        Assert.Equal(100, new LeaderboardStore(fixture.DataFolder, Board).Ranked().Single(row => row.UserId == "local-player").Value);
    }

    [Fact]
    public void A_board_that_cannot_be_written_says_so_once_a_run_not_at_every_score()
    {
        using var fixture = new StandInFixture();
        var store = new LeaderboardStore(fixture.DataFolder, Board);
        Assert.True(store.Report("local-player", "Diver", 100));

        // The first report went through, so the board is open and only the later saves fail.
        store.AfterTemporaryWritten = () => throw new IOException("disk full");
        Assert.False(store.Report("local-player", "Diver", 200));
        Assert.False(store.Report("local-player", "Diver", 300));

        // Both failed reports returned false to their caller, but they share one log line.
        Assert.Single(fixture.Log.Lines, line => line.StartsWith("Leaderboard could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_board_is_seeded_with_made_up_rivals_best_first()
    {
        using var fixture = new StandInFixture();

        var rows = new LeaderboardStore(fixture.DataFolder, Board).Ranked();

        Assert.Equal(6, rows.Count);
        // OrderByDescending is stable, so rows with equal values keep their places and cannot fail
        // the comparison.
        Assert.Equal(rows.OrderByDescending(row => row.Value), rows);
        Assert.All(rows, row => Assert.NotEqual(LocalPlayer.LocalUserId, row.UserId));
        Assert.True(File.Exists(Path.Combine(fixture.DataFolder, LeaderboardStore.FileName)));
    }

    /// <summary>
    /// Covers broken syntax, JSON of the wrong shape, another board's identifier, nulls at each
    /// level, and values that are no 64-bit number: 99999999999999999999 is above long.MaxValue,
    /// 9223372036854775807.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"BoardId":"ANOTHERBOARD000001","Rows":[]}""")]
    [InlineData("""{"BoardId":"TIDEFINBOARD000001","Rows":null}""")]
    [InlineData("""{"BoardId":"TIDEFINBOARD000001","Rows":[null]}""")]
    [InlineData("""{"BoardId":"TIDEFINBOARD000001","Rows":[{"UserId":null,"UserName":"x","Value":1}]}""")]
    [InlineData("""{"BoardId":"TIDEFINBOARD000001","Rows":[{"UserId":"a","UserName":"x","Value":"lots"}]}""")]
    [InlineData("""{"BoardId":"TIDEFINBOARD000001","Rows":[{"UserId":"a","UserName":"x","Value":99999999999999999999}]}""")]
    public void An_unreadable_file_is_set_aside_with_a_warning_and_the_board_reseeded(string contents)
    {
        using var fixture = new StandInFixture();
        var path = Path.Combine(fixture.DataFolder, LeaderboardStore.FileName);
        File.WriteAllText(path, contents);

        var rows = new LeaderboardStore(fixture.DataFolder, Board).Ranked();

        Assert.Equal(6, rows.Count);
        // Exactly one copy is set aside, with its contents unchanged, so a player's scores can
        // still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(fixture.DataFolder, LeaderboardStore.FileName + ".unreadable-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith("Leaderboard file", StringComparison.Ordinal));
        // A new store must be able to read the reseeded file, which shows that the bad one was
        // really replaced.
        Assert.Equal(6, new LeaderboardStore(fixture.DataFolder, Board).Ranked().Count);
    }
}
