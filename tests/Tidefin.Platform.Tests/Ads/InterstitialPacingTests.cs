/*
 * Checks the rules that decide when an interstitial may come up: a cap in real seconds since the
 * last one, one per scene visit, a quiet start to the run, and a hold on the overlay. FullScreenAd
 * and VideoNetwork share the cap and the visit, so a show by one holds back the other. A refusal
 * reads as IsLoaded or IsReady being false although an advert was loaded. Tests move the clock
 * with Run and the visit with NextVisit, and switch off the rules they are not about.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class InterstitialPacingTests
{
    public enum Network
    {
        Primary,
        Second,
    }

    // Each row: the cap set (null for the default), the networks shown one after another, each on a visit of its
    // own, the real seconds between each show and the next, and whether the last one shows; every one before it does.
    [Theory]
    [InlineData(null, new[] { Network.Primary, Network.Primary }, new[] { 60d }, false)]
    [InlineData(null, new[] { Network.Primary, Network.Second }, new[] { 179d }, false)]
    [InlineData(null, new[] { Network.Second, Network.Primary }, new[] { 179d }, false)]
    [InlineData(null, new[] { Network.Second, Network.Second }, new[] { 181d }, true)]
    [InlineData(null, new[] { Network.Primary, Network.Second }, new[] { 181d }, true)]
    [InlineData(null, new[] { Network.Primary, Network.Second, Network.Primary }, new[] { 181d, 120d }, false)]
    [InlineData(null, new[] { Network.Primary, Network.Second, Network.Primary }, new[] { 181d, 181d }, true)]
    [InlineData(30f, new[] { Network.Second, Network.Primary }, new[] { 29d }, false)]
    [InlineData(30f, new[] { Network.Second, Network.Primary }, new[] { 31d }, true)]
    [InlineData(0f, new[] { Network.Primary, Network.Second }, new[] { 3d }, true)]
    public void Both_networks_share_one_cap_counted_in_real_time_from_the_last_interstitial_shown(float? capSeconds, Network[] shows, double[] gaps, bool lastShows)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        if (capSeconds is { } cap)
        {
            Settings.SetFloat(StandInSettings.InterstitialCapSecondsKey, cap);
        }

        var (primary, network) = Networks(fixture);
        Show(shows[0], primary, network);
        for (var next = 1; next < shows.Length; next++)
        {
            var previous = CloseAfterCountdown(fixture);
            // A show spends the primary's advert, so it is loaded again each round; otherwise a
            // false IsLoaded could mean an empty advert instead of the cap.
            primary.Load(AdQuery.Blank());
            // CloseAfterCountdown has already used the countdown plus 0.1 s of the gap. With a
            // two-second countdown, a gap of 60 runs 57.9 s more, and a gap must be longer than
            // 2.1.
            fixture.Run(gaps[next - 1] - ShowingAd.InterstitialCloseSeconds - 0.1);
            // Without a new visit the one-per-visit rule would refuse the show whatever the cap
            // says.
            fixture.NextVisit();
            // Read before Show, because showing the primary turns its IsLoaded false.
            var ready = shows[next] == Network.Primary ? primary.IsLoaded : network.IsReady();
            Show(shows[next], primary, network);

            // For gaps of 181 and 120 the second show passes and the third is refused: it comes
            // 301 s after the first show but only 120 s after the last.
            var expected = next < shows.Length - 1 || lastShows;
            Assert.Equal(expected, ready);
            Assert.Equal(expected, fixture.Platform.Overlay.FullScreen is { } up && up != previous);
        }
    }

    [Theory]
    [InlineData(Network.Primary, false)]
    [InlineData(Network.Second, false)]
    [InlineData(Network.Primary, true)]
    [InlineData(Network.Second, true)]
    public void One_interstitial_per_scene_visit_so_a_restart_of_the_same_attempt_gets_none(Network second, bool sceneLoadedBetween)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // With no cap, only the visit rule can refuse the next interstitial.
        Settings.SetFloat(StandInSettings.InterstitialCapSecondsKey, 0f);
        var (primary, network) = Networks(fixture);

        // The second network shows first in all rows, so the Primary rows prove that the visit is
        // shared between networks.
        network.Show();
        CloseAfterCountdown(fixture);
        primary.Load(AdQuery.Blank());
        fixture.Run(1.1);
        if (sceneLoadedBetween)
        {
            fixture.NextVisit();
        }

        var ready = second == Network.Primary ? primary.IsLoaded : network.IsReady();

        Assert.Equal(sceneLoadedBetween, ready);
    }

    [Theory]
    [InlineData(null, 59d, false)]
    [InlineData(null, 61d, true)]
    [InlineData(10f, 11d, true)]
    public void No_interstitial_is_ready_in_the_runs_first_minute(float? quietSeconds, double at, bool ready)
    {
        // InterstitialsAtOnce is left out here, since it would lift the quiet start under test.
        using var fixture = new StandInFixture();
        Settings.SetFloat(StandInSettings.InterstitialQuietStartSecondsKey, quietSeconds ?? StandInSettings.DefaultInterstitialQuietStartSeconds);
        var (primary, network) = Networks(fixture);

        // Run takes a duration while the row gives a moment on the unscaled clock, so the time
        // already spent in Networks is taken off.
        fixture.Run(at - Time.UnscaledTime);

        Assert.Equal((ready, ready), (primary.IsLoaded, network.IsReady()));
    }

    [Fact]
    public void A_hold_keeps_an_interstitial_back_until_it_ends_and_its_close_control_waits_from_then()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var ad = new FullScreenAd(StandInSettings.InterstitialUnit);
        ad.Load(AdQuery.Blank());
        fixture.Run(1.1);
        var overlay = fixture.Platform.Overlay;

        overlay.HoldFullScreen(2d);
        ad.Show();
        fixture.Run(1.9);
        var heldBack = overlay.FullScreen;
        var pointerBlocked = overlay.BlocksPointer;
        fixture.Run(0.2);
        var up = overlay.FullScreen;
        // The advert came up when the hold ended at 2 s. This run reaches 3.8 s after Show but
        // only 1.8 s after the hold, so closing is still refused; 0.3 s more passes the countdown.
        fixture.Run(ShowingAd.InterstitialCloseSeconds - 0.3);

        Assert.Null(heldBack);
        Assert.False(pointerBlocked);
        Assert.NotNull(up);
        Assert.False(up.CanClose);
        fixture.Run(0.3);
        Assert.True(up.Close());
    }

    /// <summary>
    /// Initializes the second network before loading the primary, so one 1.1 s run answers both.
    /// </summary>
    private static (FullScreenAd Primary, VideoNetwork Second) Networks(StandInFixture fixture)
    {
        var network = VideoNetwork.Current;
        network.Initialize(StandInSettings.SecondGameId);
        var primary = new FullScreenAd(StandInSettings.InterstitialUnit);
        primary.Load(AdQuery.Blank());
        fixture.Run(1.1);
        return (primary, network);
    }

    /// <summary>
    /// Needs an advert on the overlay. It leaves TimeScale at 0 for the rest of the test, so the
    /// gap that follows passes in real time only.
    /// </summary>
    private static ShowingAd CloseAfterCountdown(StandInFixture fixture)
    {
        var shown = fixture.Platform.Overlay.FullScreen!;
        Time.TimeScale = 0f;
        fixture.Run(ShowingAd.InterstitialCloseSeconds + 0.1);
        Assert.True(shown.Close());
        return shown;
    }

    private static void Show(Network network, FullScreenAd primary, VideoNetwork second)
    {
        if (network == Network.Primary)
        {
            primary.Show();
        }
        else
        {
            second.Show();
        }
    }
}
