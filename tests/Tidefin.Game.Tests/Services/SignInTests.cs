/*
 * Checks what start-up sign-in does to the player name and the saved score, from a set-up written
 * in advance to the state and log left behind. Each rig test stores settings, and where needed a
 * board score, and then calls rig.Open(); the order matters because sign-in works from what is
 * already stored. Afterwards the tests read the GameManager and ScoreManager singletons, the
 * stored "Score", the raised event names and the log. The score parser is also tested directly,
 * without a rig.
 */
using Tidefin.Platform;
using Tidefin.Platform.Services;

namespace Tidefin.Game.Tests.Services;

/// <summary>Sign-in at start-up, and the account name and board score it takes back into the game.</summary>
public sealed class SignInTests
{
    [Fact]
    public void A_successful_sign_in_copies_the_name_and_the_boards_score_replaces_a_higher_local_one()
    {
        using var rig = new ServiceRig();
        // The local score is higher than the board's 1500, so ending at 1500 proves that the board
        // wins outright and that the larger of the two is not kept.
        Settings.SetString(StandInSettings.AccountNameKey, "Marina");
        Settings.SetInt("Score", 2000);
        BoardFile.SeedOwnScore(rig.Fixture.DataFolder, 1500);
        rig.Open();

        Assert.Equal("Marina", GameManager.Instance.PlayerName);
        Assert.Equal(1500, ScoreManager.Instance.Score);
        Assert.Equal(1500, Settings.GetInt("Score"));
        // Comparing the whole filtered list also proves that the event was raised once and that no
        // failure event came with it.
        Assert.Equal(["OnGooglePlaySignIn"], rig.Raised.Where(IsSignInEvent));
        // The order and exact text of the trace are fixed here, including the missing spaces.
        // Lines before "Login Success" are skipped and other services' lines are filtered out, so
        // an added or reordered sign-in line fails the test.
        Assert.Equal(
            [
                "Login Success",
                "Player Name is Marina",
                "Leader Board Score Data is",
                "Data Valid isTrue",
                $"Data Id is{StandInSettings.DefaultLeaderboardId}",
                "Player Score is#1 Diver (local-player): 1500",
                "Player Score user id islocal-player",
                "Player Score Formatted Value is1500",
            ],
            rig.Log.Lines.SkipWhile(line => line != "Login Success").Where(line => !IsOtherService(line)));
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_name_and_the_score_alone()
    {
        using var rig = new ServiceRig();
        Settings.SetInt(StandInSettings.SignInFailsKey, 1);
        Settings.SetInt("Score", 2000);
        // A manager with a known name exists before sign-in, so a name that was cleared or
        // overwritten would show.
        new GameObject("earlier").AddComponent<GameManager>().PlayerName = "Earlier";
        rig.Open();

        Assert.Equal("Earlier", GameManager.Instance.PlayerName);
        Assert.Equal(2000, ScoreManager.Instance.Score);
        Assert.Equal(["OnGooglePlaySignInFailed"], rig.Raised.Where(IsSignInEvent));
        Assert.Contains("Login not Success", rig.Log.Lines);
        Assert.DoesNotContain("Login Success", rig.Log.Lines);
    }

    /// <summary>
    /// A sign and surrounding spaces are accepted, but separators, decimals and inner spaces are
    /// not. The last row is well formed but exceeds int.MaxValue, 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("1500", 1500)]
    [InlineData(" -42 ", -42)]
    [InlineData("+7", 7)]
    [InlineData("0", 0)]
    [InlineData("1,500", null)]
    [InlineData("1500.0", null)]
    [InlineData("15 00", null)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("99999999999", null)]
    public void Only_a_plain_decimal_integer_is_taken_as_the_score(string? formatted, int? expected)
    {
        var read = PlayGamesScript.TryReadScore(formatted, out var score);

        // A null expectation stands for a refusal, so the out value is compared only when the read
        // succeeded.
        Assert.Equal(expected, read ? score : null);
    }

    [Fact]
    public void A_board_score_beyond_the_games_range_leaves_the_local_score_unsaved()
    {
        using var rig = new ServiceRig();
        Settings.SetInt("Score", 2000);
        // This fits the board's number but not an int, so the log shows it in full while the local
        // 2000 stays.
        BoardFile.SeedOwnScore(rig.Fixture.DataFolder, 99_999_999_999);
        rig.Open();

        Assert.Contains("Player Score Formatted Value is99999999999", rig.Log.Lines);
        Assert.Equal(2000, ScoreManager.Instance.Score);
        Assert.Equal(2000, Settings.GetInt("Score"));
    }

    [Fact]
    public void A_player_without_a_board_entry_keeps_the_local_score()
    {
        using var rig = new ServiceRig();
        Settings.SetInt("Score", 2000);
        rig.Open();

        // The board data still counts as valid without an entry. The formatted value is then
        // empty, which the parser refuses.
        Assert.Contains("Data Valid isTrue", rig.Log.Lines);
        Assert.Contains("Player Score Formatted Value is", rig.Log.Lines);
        Assert.Equal(2000, ScoreManager.Instance.Score);
    }

    // The stand-in's own trace and the ad manager's lines interleave with the sign-in's.
    private static bool IsOtherService(string line) =>
        line.StartsWith("Game services:", StringComparison.Ordinal) || line.StartsWith("Handle", StringComparison.Ordinal);

    /// <summary>
    /// The prefix covers both the success and the failure event, so either one turning up
    /// unexpectedly is seen.
    /// </summary>
    private static bool IsSignInEvent(string name) => name.StartsWith("OnGooglePlay", StringComparison.Ordinal);
}
