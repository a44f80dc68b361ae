/*
 * Drives VideoNetwork.Current on a headless engine whose clock the tests step by hand. The usual
 * path is Initialize, IsReady to ask for a placement, about a second of Run, then Show; the tests
 * also leave steps out to see what is refused. Results come back through PlaybackOptions.OnResult
 * on thread-pool threads, so a Recorder collects them, and Run waits for their delivery before it
 * returns. Calls without a name use the default placement, which is loaded and timed apart from
 * the rewarded one.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class VideoNetworkTests
{
    private const string Rewarded = "rewardedVideo";

    public enum Ending
    {
        WatchedToEnd,
        ClosedEarly,
        NotReady,
        AnotherAdvertUp,
    }

    [Theory]
    [InlineData(Ending.WatchedToEnd, PlaybackResult.Finished)]
    [InlineData(Ending.ClosedEarly, PlaybackResult.Skipped)]
    [InlineData(Ending.NotReady, PlaybackResult.Failed)]
    [InlineData(Ending.AnotherAdvertUp, PlaybackResult.Failed)]
    public void A_named_placement_reports_how_it_ended_on_a_thread_pool_thread(Ending ending, PlaybackResult expected)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // Scaled time stands still for the whole case, so loading, showing and answering must all
        // go by the unscaled seconds that Run steps.
        Time.TimeScale = 0f;
        var network = VideoNetwork.Current;
        network.Initialize(StandInSettings.SecondGameId);
        // NotReady skips both the asking and the wait, so Show follows Initialize with nothing
        // loaded.
        if (ending != Ending.NotReady)
        {
            Assert.False(network.IsReady(Rewarded));
            fixture.Run(1.1);
            Assert.True(network.IsReady(Rewarded));
        }

        if (ending == Ending.AnotherAdvertUp)
        {
            // The interstitial takes the full screen first, so the rewarded video is loaded but
            // has nowhere to show and must answer Failed.
            var interstitial = new FullScreenAd(StandInSettings.InterstitialUnit);
            interstitial.Load(AdQuery.Blank());
            fixture.Run(1.1);
            interstitial.Show();
        }

        var said = new Recorder();
        network.Show(Rewarded, new PlaybackOptions { OnResult = result => said.Add(result.ToString()) });
        if (ending == Ending.ClosedEarly)
        {
            // Three seconds is partway through the showing: no result may have come yet, and
            // closing now must give Skipped.
            fixture.Run(3);
            Assert.Empty(said.Said);
            Assert.True(fixture.Platform.Overlay.FullScreen!.Close());
        }

        // The extra half second lets a full showing end. In the other cases this is time in which
        // a wrong second result would turn up, since exactly one is expected.
        fixture.Run(ShowingAd.RewardedSeconds + 0.5);

        Assert.Equal([expected.ToString()], said.Said);
        Assert.True(said.Threads[0].Pool);
        Assert.NotEqual(fixture.MainThreadId, said.Threads[0].Id);
    }

    [Fact]
    public void The_default_placement_is_ready_after_start_closable_after_two_seconds_and_loads_again_while_shown()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // Without the interstitial cap, which has tests of its own.
        Settings.SetFloat(StandInSettings.InterstitialCapSecondsKey, 0f);
        var network = VideoNetwork.Current;
        network.Initialize(StandInSettings.SecondGameId);
        Assert.False(network.IsReady());
        fixture.Run(1.1);
        Assert.True(network.IsReady());

        network.Show();
        var shown = fixture.Platform.Overlay.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdKind.SecondVideo, shown.Kind);
        // Showing uses up the loaded advert, so the placement is not ready again until another has
        // loaded behind the one on screen.
        Assert.False(network.IsReady());
        fixture.Run(1.1);
        fixture.NextVisit();
        Assert.True(network.IsReady());
        // 1.1 + 0.8 seconds, with the single frame NextVisit steps, is still short of two seconds,
        // so Close is refused; the next 0.2 passes the mark.
        fixture.Run(0.8);
        Assert.False(shown.Close());
        fixture.Run(0.2);
        Assert.True(shown.Close());
        Assert.Null(fixture.Platform.Overlay.FullScreen);
    }

    [Fact]
    public void The_rewarded_placement_has_its_own_look_and_a_five_second_bar()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var network = VideoNetwork.Current;
        network.Initialize(StandInSettings.SecondGameId);
        network.IsReady(Rewarded);
        fixture.Run(1.1);

        network.Show(Rewarded, new PlaybackOptions());
        var shown = fixture.Platform.Overlay.FullScreen!;
        fixture.Run(2.5);

        Assert.Equal(AdKind.SecondRewardedVideo, shown.Kind);
        // 2.5 of five seconds is 0.5; the margin of 0.05 allows a quarter of a second for frame
        // steps.
        Assert.InRange(shown.Progress, 0.45f, 0.55f);
    }

    /// <summary>
    /// The blank identifiers come with full fill and the usable one with none, so each row has a
    /// single cause for staying unready.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("   ", 1f)]
    [InlineData(StandInSettings.DefaultSecondGameId, 0f)]
    public void Nothing_becomes_ready_without_a_game_identifier_or_without_fill(string gameId, float fillRate)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        Settings.SetFloat(StandInSettings.FillRateKey, fillRate);
        var network = VideoNetwork.Current;
        network.Initialize(gameId);
        network.IsReady(Rewarded);

        // Well past the 1.1 seconds that are enough elsewhere, so a false answer cannot mean it
        // was asked too early.
        fixture.Run(3);

        Assert.False(network.IsReady());
        Assert.False(network.IsReady(Rewarded));
    }

    [Fact]
    public void Asking_before_the_start_is_never_ready_and_a_show_fails()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var network = VideoNetwork.Current;
        var said = new Recorder();

        Assert.False(network.IsReady(Rewarded));
        fixture.Run(2);
        // A show that cannot start still calls OnResult, so a caller waiting for the answer is not
        // left hanging.
        network.Show(Rewarded, new PlaybackOptions { OnResult = result => said.Add(result.ToString()) });
        fixture.Run(0.1);

        Assert.False(network.IsReady(Rewarded));
        Assert.Equal(["Failed"], said.Said);
    }
}
