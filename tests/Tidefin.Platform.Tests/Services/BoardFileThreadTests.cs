/*
 * Proves that saving a reported score does not depend on the callback thread. The sign-in callback
 * is held on an event while a score is reported and the loop runs on; the file must already
 * contain the score although its answer has not arrived.
 */
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

public sealed class BoardFileThreadTests
{
    /// <summary>
    /// Limits the wait, so a test that fails before the release does not block its thread for good.
    /// </summary>
    private static readonly TimeSpan HoldLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void The_board_file_is_written_on_the_main_loop_while_the_callback_thread_is_still_busy()
    {
        using var fixture = new StandInFixture();
        var services = ServicesSteps.Activated();
        using var release = new ManualResetEventSlim();
        services.Player.Authenticate(_ => release.Wait(HoldLimit));
        fixture.Host.RunSeconds(StandInSettings.DefaultServicesDelaySeconds + 0.1f);
        bool? accepted = null;
        services.ReportScore(4321, StandInSettings.LeaderboardId, answer => accepted = answer);
        fixture.Host.RunSeconds(StandInSettings.DefaultServicesDelaySeconds + 0.1f);

        var path = Path.Combine(fixture.DataFolder, LeaderboardStore.FileName);
        var written = File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        // Copied before the release, because the answer may change at any time afterwards.
        var answeredEarly = accepted;
        release.Set();
        fixture.Delivered();

        Assert.Contains("4321", written, StringComparison.Ordinal);
        Assert.Null(answeredEarly);
        Assert.True(accepted);
    }
}
