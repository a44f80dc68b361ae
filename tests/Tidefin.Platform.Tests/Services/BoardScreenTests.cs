/*
 * Checks what the leaderboard screen holds, through the overlay's Board object and not through
 * drawn output. A board needs activated services and a signed-in player; ShowBoard then places it
 * on the overlay, and Close takes it off again.
 */
using Tidefin.Engine;
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

public sealed class BoardScreenTests
{
    [Fact]
    public void The_screen_shows_the_seeded_rivals_with_the_players_row_and_closes()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);
        ServicesSteps.Report(fixture, services, 3000);

        services.ShowBoard(StandInSettings.LeaderboardId);
        var board = fixture.Platform.Overlay.Board;

        Assert.NotNull(board);
        Assert.True(fixture.Platform.Overlay.BlocksPointer);
        // Six seeded rivals and the player make seven rows. A score of 3000 puts the player third,
        // which is the single true value in the list below.
        Assert.Equal(7, board.TopRows.Count);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], board.TopRows.Select(row => row.Rank));
        Assert.Equal(3, board.PlayerRow!.Rank);
        Assert.Equal([false, false, true, false, false, false, false], board.TopRows.Select(board.IsPlayer));

        board.Close();
        Assert.Null(fixture.Platform.Overlay.Board);
        Assert.False(board.IsOpen);
    }

    [Fact]
    public void The_screen_lists_the_top_ten_and_still_names_a_player_below_them()
    {
        using var fixture = new StandInFixture();
        ServicesSteps.ShowBoardWithPlayerBelowTopTen(fixture);
        var board = fixture.Platform.Overlay.Board!;

        Assert.Equal(BoardScreen.TopRowCount, board.TopRows.Count);
        // The player is missing from the top rows, so PlayerRow must carry the rank separately.
        Assert.DoesNotContain(board.TopRows, board.IsPlayer);
        Assert.Equal(13, board.PlayerRow!.Rank);
    }

    [Fact]
    public void Signed_out_the_screen_does_not_open()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();

        services.ShowBoard(StandInSettings.LeaderboardId);

        // Board stays null and a warning is logged, so a caller sees no exception.
        Assert.Null(fixture.Platform.Overlay.Board);
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Warning);
    }
}
