/*
 * Follows the rewarded advert from request to close and checks which events it raises, in what
 * order, on which thread and by which clock. Listen turns the events into lines in a Recorder, so
 * a whole course of events can be compared as one list. The usual path is to listen, load, run
 * past the load time, show, then either run to the end or close by hand. Time moves only through
 * the fixture's Run, which goes on counting when the game's time scale is zero.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class RewardedReelTests
{
    /// <summary>
    /// The load time is bracketed by 0.1 seconds on each side. For 2.5 the reel must be silent at
    /// 2.4 and loaded at 2.6, whatever the time scale; with game time as the clock, the rows with
    /// scale 0 would not load at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, 2.5f)]
    [InlineData(1f, 0.25f)]
    public void A_load_answers_after_the_load_time_in_unscaled_time(float timeScale, float loadSeconds)
    {
        using var fixture = new StandInFixture();
        // The setting is written before Load is called, so that the request runs with it.
        Settings.SetFloat(StandInSettings.LoadSecondsKey, loadSeconds);
        Time.TimeScale = timeScale;
        var reel = RewardedReel.Shared;
        var said = Listen(reel);

        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(loadSeconds - 0.1);
        Assert.False(reel.IsLoaded);
        Assert.Empty(said.Said);

        fixture.Run(0.2);
        Assert.True(reel.IsLoaded);
        Assert.Equal(["Loaded"], said.Said);
    }

    [Fact]
    public void Callbacks_arrive_on_a_thread_pool_thread_not_on_the_main_loop()
    {
        using var fixture = new StandInFixture();
        var reel = RewardedReel.Shared;
        var said = Listen(reel);

        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(1.1);
        reel.Show();
        fixture.Run(ShowingAd.RewardedSeconds + 0.1);

        // A full viewing gives five events: Loaded, Opened, Started, Rewarded and Closed. The
        // count also keeps Assert.All below from passing on an empty list.
        Assert.Equal(5, said.Threads.Count);
        Assert.All(said.Threads, thread =>
        {
            Assert.True(thread.Pool);
            Assert.NotEqual(fixture.MainThreadId, thread.Id);
        });
    }

    /// <summary>
    /// Null lets the video play through, 4.0 closes it one second before its five are up, and 0.0
    /// closes it straight after Show, which this kind of advert accepts.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "Opened", "Started", "Rewarded pearls 10", "Closed" })]
    [InlineData(4.0, new[] { "Opened", "Started", "Closed" })]
    [InlineData(0.0, new[] { "Opened", "Started", "Closed" })]
    public void Watching_to_the_end_rewards_then_closes_and_closing_early_only_closes(double? closeAfter, string[] expected)
    {
        using var fixture = new StandInFixture();
        Time.TimeScale = 0f;
        var reel = RewardedReel.Shared;
        var said = Listen(reel);
        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(1.1);

        reel.Show();
        var shown = fixture.Platform.Overlay.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdKind.RewardedVideo, shown.Kind);
        // Showing uses up the loaded advert at once, so another Show needs another Load.
        Assert.False(reel.IsLoaded);
        if (closeAfter is { } seconds)
        {
            fixture.Run(seconds);
            Assert.True(shown.Close());
        }

        // This runs longer than the whole video even after an early close, so a reward that still
        // came late would appear in the list.
        fixture.Run(ShowingAd.RewardedSeconds + 0.5);

        Assert.Equal(["Loaded", .. expected], said.Said);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
        // The reward and WatchedToEnd must agree: both are present only when nobody closed the
        // advert.
        Assert.Equal(closeAfter is null, shown.WatchedToEnd);
    }

    [Fact]
    public void The_progress_bar_follows_unscaled_time_and_tapping_the_advert_reports_leaving()
    {
        using var fixture = new StandInFixture();
        Time.TimeScale = 0f;
        var reel = RewardedReel.Shared;
        var said = Listen(reel);
        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(1.1);
        reel.Show();
        var shown = fixture.Platform.Overlay.FullScreen!;

        fixture.Run(2.5);
        // 2.5 of 5 seconds is a progress of 0.5, and the range allows a quarter of a second either
        // way for frame steps.
        Assert.InRange(shown.Progress, 0.45f, 0.55f);
        Assert.True(shown.CanClose);
        Assert.True(fixture.Platform.Overlay.BlocksPointer);
        shown.Visit();
        fixture.Delivered();

        // Loaded, Opened and Started come earlier in the list, so only the last entry is compared.
        // Visiting the advertiser does not end the advert.
        Assert.Equal("LeftApplication", said.Said[^1]);
        Assert.False(shown.IsOver);
    }

    [Theory]
    [InlineData(0f, "tfads-pub-0000000000000000/1000000003", "No advert was available for this request.")]
    [InlineData(1f, "", "No ad unit identifier was given.")]
    public void A_load_without_fill_or_without_a_unit_fails_with_a_message_and_shows_nothing(float fillRate, string unitId, string message)
    {
        using var fixture = new StandInFixture();
        Settings.SetFloat(StandInSettings.FillRateKey, fillRate);
        var reel = RewardedReel.Shared;
        var said = Listen(reel);

        reel.Load(AdQuery.Blank(), unitId);
        fixture.Run(1.1);
        // Show is called although nothing was loaded. It must add no event of its own, so
        // LoadFailed remains the only line.
        reel.Show();
        fixture.Run(0.1);

        Assert.False(reel.IsLoaded);
        Assert.Equal([$"LoadFailed {message}"], said.Said);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
    }

    [Fact]
    public void A_request_while_one_is_loading_is_answered_by_that_load()
    {
        using var fixture = new StandInFixture();
        var reel = RewardedReel.Shared;
        var said = Listen(reel);

        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(0.5);
        // The second request comes halfway through the first load. A load of its own would have
        // finished within the two seconds that follow and added a second "Loaded".
        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        fixture.Run(2);

        Assert.Equal(["Loaded"], said.Said);
    }

    /// <summary>
    /// Has to be called before Load, or early events are missed. The recorder keeps the lines in
    /// order of arrival along with the thread of each, and event values become part of the line, as
    /// in "Rewarded pearls 10".
    /// </summary>
    private static Recorder Listen(RewardedReel reel)
    {
        var said = new Recorder();
        reel.Loaded += (_, _) => said.Add("Loaded");
        reel.LoadFailed += (_, e) => said.Add($"LoadFailed {e.Message}");
        reel.Opened += (_, _) => said.Add("Opened");
        reel.Started += (_, _) => said.Add("Started");
        reel.Rewarded += (_, e) => said.Add($"Rewarded {e.Kind} {e.Amount}");
        reel.Closed += (_, _) => said.Add("Closed");
        reel.LeftApplication += (_, _) => said.Add("LeftApplication");
        return said;
    }
}
