/*
 * Checks sign-in, score reports and board loads through GameServices.Current, on an engine whose
 * time the tests step. Most tests go through ServicesSteps in a fixed order, Activated, then
 * SignIn, then Report or LoadOwn, because a report fails and a load is invalid while signed out.
 * Answers arrive by callback after a delay, but a score is stored well before its answer: first in
 * the settings under PendingReport.Key, then in the board file at the next frame. Several tests
 * look at those two places directly instead of asking the services.
 */
using Tidefin.Engine;
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

public sealed class GameServicesTests
{
    /// <summary>
    /// A null name leaves the setting unwritten and a blank one counts as no name, so both give the
    /// default. The last two rows fail for one reason each, the failure setting or the missing
    /// Activate, and the user name then stays empty although an account name is stored.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true, true, StandInSettings.DefaultAccountName)]
    [InlineData("Marina Quill", 0, true, true, "Marina Quill")]
    [InlineData("   ", 0, true, true, StandInSettings.DefaultAccountName)]
    [InlineData("Marina Quill", 1, true, false, "")]
    [InlineData("Marina Quill", 0, false, false, "")]
    public void Sign_in_takes_the_account_name_from_the_settings_and_can_be_made_to_fail(string? accountName, int fails, bool activate, bool succeeds, string userName)
    {
        using var fixture = new StandInFixture();
        if (accountName is not null)
        {
            Settings.SetString(StandInSettings.AccountNameKey, accountName);
        }

        Settings.SetInt(StandInSettings.SignInFailsKey, fails);
        var services = GameServices.Current;
        services.Initialize(ServicesSetup.Default());
        if (activate)
        {
            services.Activate();
        }

        var said = new Recorder();
        services.Player.Authenticate(success => said.Add(success.ToString()));
        // 0.9 and then 0.2 seconds bracket the delay: nothing may be said at 0.9, and by 1.1 the
        // answer must be there. A failed sign-in waits as long as a good one.
        fixture.Run(0.9);
        Assert.Empty(said.Said);
        Assert.False(services.Player.IsAuthenticated);
        fixture.Run(0.2);

        Assert.Equal([succeeds.ToString()], said.Said);
        Assert.True(said.Threads[0].Pool);
        Assert.Equal(succeeds, services.Player.IsAuthenticated);
        Assert.Equal(userName, services.Player.UserName);
    }

    [Fact]
    public void Sign_in_answers_on_unscaled_time_while_the_game_is_frozen()
    {
        using var fixture = new StandInFixture();
        // Set before the sign-in starts, so a delay counted in scaled time would never run out.
        Time.TimeScale = 0f;
        var services = ServicesSteps.Activated();

        Assert.True(ServicesSteps.SignIn(fixture, services));
    }

    [Fact]
    public void A_reported_score_comes_back_as_the_players_own_entry_with_its_formatted_value()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);

        Assert.True(ServicesSteps.Report(fixture, services, 1500));
        var data = ServicesSteps.LoadOwn(fixture, services);

        Assert.True(data.IsValid);
        Assert.Equal(StandInSettings.DefaultLeaderboardId, data.BoardId);
        Assert.NotNull(data.PlayerScore);
        Assert.Equal(LocalPlayer.LocalUserId, data.PlayerScore.UserId);
        Assert.Equal(StandInSettings.DefaultAccountName, data.PlayerScore.UserName);
        Assert.Equal("1500", data.PlayerScore.FormattedValue);
        // The load returns the player's own row alone, even though the board also holds seeded
        // rivals.
        Assert.Equal([data.PlayerScore], data.Scores);
    }

    [Fact]
    public void The_board_file_is_written_with_its_folder_flushed_as_the_engine_flushes_it()
    {
        var folderSync = new RecordingFolderSync();
        using var fixture = new StandInFixture(folderSync);
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);
        // Drops whatever activation and sign-in flushed, so that the checks below judge the report
        // alone.
        folderSync.Flushes.Clear();

        Assert.True(ServicesSteps.Report(fixture, services, 1500));

        // The board is seeded on first use and then written with the score: each write flushes the data folder
        // (as do the settings' saves, which carry the report until the board holds it).
        Assert.Contains(folderSync.Flushes, flush => flush.Files.SequenceEqual([LeaderboardStore.FileName]));
        // The check above needs one flush that names the board file alone. Here other files may
        // stand beside it, but every flush must be of the data folder and include the board file.
        Assert.All(folderSync.Flushes, flush =>
        {
            Assert.Equal(Path.GetFullPath(fixture.DataFolder), flush.Folder);
            Assert.Contains(LeaderboardStore.FileName, flush.Files);
        });
    }

    [Fact]
    public void A_reported_score_is_in_the_board_file_at_the_end_of_its_frame_and_only_the_answer_waits()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);
        // Null means no answer yet, which a plain bool could not tell from a refusal.
        bool? answer = null;

        services.ReportScore(1500, StandInSettings.LeaderboardId, success => answer = success);
        // The score is in the settings as soon as ReportScore returns, before any frame has run,
        // so a crash in between does not lose it.
        Assert.Equal("1500", Settings.GetString(PendingReport.Key));
        // One frame moves the score into the board file and removes the key from the settings.
        fixture.Host.Step();
        Assert.False(Settings.HasKey(PendingReport.Key));

        // Parses the file from disk, so the row is known to be written and not only held in
        // memory.
        var rows = LeaderboardStore.Parse(File.ReadAllText(Path.Combine(fixture.DataFolder, LeaderboardStore.FileName)), StandInSettings.LeaderboardId);
        Assert.Contains(rows, row => row.UserId == LocalPlayer.LocalUserId && row.Value == 1500);
        // The row is already on disk while the caller still waits; only the services delay stands
        // between the write and the answer.
        Assert.Null(answer);
        fixture.Run(StandInSettings.DefaultServicesDelaySeconds + 0.1);
        Assert.True(answer);
    }

    [Fact]
    public void A_report_a_crash_kept_from_the_board_file_is_taken_from_the_settings_when_the_board_next_opens()
    {
        using var fixture = new StandInFixture();
        // Leaves the settings as a run would that ended after ReportScore but before its next
        // frame.
        Settings.SetString(PendingReport.Key, "1500");
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);

        // Nothing is reported in this run, so 1500 can only come from the settings. The key must
        // then be gone, or the same report would be taken again at a later opening.
        Assert.Equal(1500, ServicesSteps.LoadOwn(fixture, services).PlayerScore!.Value);
        Assert.False(Settings.HasKey(PendingReport.Key));
    }

    /// <summary>
    /// Zero must not be taken for "no score", negatives must keep their sign, and the two long
    /// limits would not survive a passage through int or double.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(-2147483648L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_score_is_kept_as_the_same_64_bit_value(long value)
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);

        ServicesSteps.Report(fixture, services, value);
        var entry = ServicesSteps.LoadOwn(fixture, services).PlayerScore!;

        Assert.Equal(value, entry.Value);
        // AllowLeadingSign admits digits and a sign only, so a formatted value with group
        // separators, such as "1,500", would throw here.
        Assert.Equal(value, long.Parse(entry.FormattedValue, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_board_keeps_the_players_best_score()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);

        ServicesSteps.Report(fixture, services, 2000);
        // The lower score comes second, so a board that kept the latest report would show 1500.
        ServicesSteps.Report(fixture, services, 1500);

        Assert.Equal(2000, ServicesSteps.LoadOwn(fixture, services).PlayerScore!.Value);
    }

    [Fact]
    public void Signed_out_a_report_fails_and_a_load_is_invalid()
    {
        using var fixture = new StandInFixture();
        // Activated but not signed in: activation alone is not enough to report or load.
        var services = ServicesSteps.Activated();

        Assert.False(ServicesSteps.Report(fixture, services, 700));
        var data = ServicesSteps.LoadOwn(fixture, services);

        Assert.False(data.IsValid);
        Assert.Null(data.PlayerScore);
    }

    [Fact]
    public void Another_board_identifier_is_refused()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);
        bool? reported = null;

        services.ReportScore(900, "NOSUCHBOARD0000000", success => reported = success);
        var data = ServicesSteps.LoadOwn(fixture, services, "NOSUCHBOARD0000000");

        // Assert.False rejects null as well, so the report must have been answered with false by
        // now, not just ignored.
        Assert.False(reported);
        Assert.False(data.IsValid);
        Assert.Equal("NOSUCHBOARD0000000", data.BoardId);
    }

    [Fact]
    public void A_signed_in_player_without_a_score_loads_valid_data_without_an_own_entry()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);

        var data = ServicesSteps.LoadOwn(fixture, services);

        // IsValid tells whether the load worked, and a null PlayerScore that the player has no
        // entry yet; code that reads the score has to check both.
        Assert.True(data.IsValid);
        Assert.Null(data.PlayerScore);
    }

    [Fact]
    public void Debug_logging_writes_a_line_per_operation()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        services.DebugLogging = true;

        ServicesSteps.SignIn(fixture, services);

        // No account name was stored, so the line carries the default one.
        Assert.Contains("Game services: signed in as Diver", fixture.Log.Lines);
    }
}
