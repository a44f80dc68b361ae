/*
 * Drives the game services through a rig to check the leaderboard screen and score reports, both
 * signed in and signed out. Each test looks at the hub event raised, the line logged and the
 * resulting state, on the overlay or in the board file. Start clears the events of start-up, so
 * the lists compared hold only what the test caused.
 */
using Tidefin.Platform;
using Tidefin.Platform.Services;

namespace Tidefin.Game.Tests.Services;

/// <summary>Score reports and the leaderboard screen, signed in and signed out.</summary>
public sealed class LeaderboardTests
{
    [Theory]
    [InlineData(true, "OnLeaderBoardShown", "LeaderBoard Show Successfull")]
    [InlineData(false, "OnLeaderBoardShownFailed", "LeaderBoard Not Show Successfull")]
    public void The_leaderboard_screen_opens_only_when_signed_in(bool signedIn, string raised, string line)
    {
        using var rig = new ServiceRig();
        // Set after the rig exists, because its fixture comes with the settings, and before Start,
        // because sign-in happens during start-up.
        Settings.SetInt(StandInSettings.SignInFailsKey, signedIn ? 0 : 1);
        rig.Start();

        rig.Services.ShowLeaderBoard();

        Assert.Equal([raised], rig.Raised);
        Assert.Contains(line, rig.Log.Lines);
        Assert.Equal(signedIn, rig.Platform.Overlay.Board is not null);
        Assert.Equal(signedIn, GameServices.Current.Player.IsAuthenticated);
    }

    /// <summary>
    /// Zero, negatives and both ends of the int range are posted like other scores, and widening to
    /// 64 bits must keep the sign.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_score_is_reported_as_the_same_64_bit_value(int score)
    {
        using var rig = new ServiceRig().Start();

        rig.Services.AddScoreToLeaderboard(score);
        rig.Settle();

        Assert.Equal(["OnScorePostedToLeaderBoard"], rig.Raised);
        Assert.Contains("Score Posted Successfully", rig.Log.Lines);
        Assert.Equal(score, BoardFile.OwnScore(rig.Fixture.DataFolder));
    }

    [Fact]
    public void A_report_while_signed_out_fails_and_is_not_kept()
    {
        using var rig = new ServiceRig();
        Settings.SetInt(StandInSettings.SignInFailsKey, 1);
        rig.Start();

        rig.Services.AddScoreToLeaderboard(300);
        rig.Settle();
        // The second wait gives a report that had been queued for a retry time to arrive, which
        // would show up below.
        rig.Settle();

        Assert.Equal(["OnScorePostedToLeaderBoardFailed"], rig.Raised);
        Assert.Contains("Score not Posted Successfully", rig.Log.Lines);
        // Either no file or a file without the player's row will do, and File.Exists goes first
        // because reading a missing file throws.
        Assert.False(File.Exists(Path.Combine(rig.Fixture.DataFolder, "leaderboard.json")) && BoardFile.OwnScore(rig.Fixture.DataFolder) is not null);
    }
}
