using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class FullScreenAdTests
{
    [Fact]
    public void An_interstitial_offers_its_close_control_after_two_seconds_even_with_time_frozen()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var ad = new FullScreenAd(StandInSettings.InterstitialUnit);
        var said = new Recorder();
        ad.Closed += (sender, _) => said.Add(sender == ad ? "Closed" : "Closed by another");
        ad.Load(AdQuery.Blank());
        fixture.Run(1.1);
        Assert.True(ad.IsLoaded);

        // Freezes scaled time, so the close countdown can pass here only if it runs on the
        // unscaled clock.
        Time.TimeScale = 0f;
        ad.Show();
        var shown = fixture.Platform.Overlay.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdKind.Interstitial, shown.Kind);
        // Showing uses up the loaded advert, so another show needs a new Load.
        Assert.False(ad.IsLoaded);
        // Stops 0.1 s short of the countdown; the 0.2 s run below then ends 0.1 s past it, at 1.9
        // s and 2.1 s.
        fixture.Run(ShowingAd.InterstitialCloseSeconds - 0.1);
        Assert.False(shown.CanClose);
        Assert.False(shown.Close());

        fixture.Run(0.2);
        Assert.True(shown.CanClose);
        Assert.Empty(said.Said);
        Assert.True(shown.Close());
        // Closed is raised on a pool thread, so the recorder may be read only after the callbacks
        // are in.
        fixture.Delivered();

        Assert.Equal(["Closed"], said.Said);
        Assert.True(said.Threads[0].Pool);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
        Assert.False(fixture.Platform.Overlay.BlocksPointer);
    }

    [Fact]
    public void An_interstitial_stays_up_until_it_is_closed()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var ad = new FullScreenAd(StandInSettings.InterstitialUnit);
        ad.Load(AdQuery.Blank());
        fixture.Run(1.1);
        ad.Show();

        fixture.Run(30);

        Assert.NotNull(fixture.Platform.Overlay.FullScreen);
        Assert.False(fixture.Platform.Overlay.FullScreen.IsOver);
    }

    [Fact]
    public void Only_one_full_screen_advert_is_up_at_a_time()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // Without the interstitial cap, which has tests of its own.
        Settings.SetFloat(StandInSettings.InterstitialCapSecondsKey, 0f);
        var first = new FullScreenAd(StandInSettings.InterstitialUnit);
        var second = new FullScreenAd(StandInSettings.InterstitialUnit);
        first.Load(AdQuery.Blank());
        second.Load(AdQuery.Blank());
        fixture.Run(1.1);

        first.Show();
        var shown = fixture.Platform.Overlay.FullScreen;
        second.Show();
        var stillShown = fixture.Platform.Overlay.FullScreen;
        // A visit allows one interstitial, and IsLoaded is false once it is spent. The new visit
        // lets IsLoaded tell whether the refused Show left the second advert unspent.
        fixture.NextVisit();

        Assert.Same(shown, stillShown);
        Assert.True(second.IsLoaded);
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(1f, "")]
    [InlineData(0f, StandInSettings.DefaultInterstitialUnit)]
    public void An_interstitial_that_got_no_advert_is_not_loaded_and_shows_nothing(float fillRate, string unitId)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        Settings.SetFloat(StandInSettings.FillRateKey, fillRate);
        var ad = new FullScreenAd(unitId);

        ad.Load(AdQuery.Blank());
        fixture.Run(1.1);
        // Show without an advert must do nothing rather than throw.
        ad.Show();

        Assert.False(ad.IsLoaded);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith($"Interstitial {unitId} did not load", StringComparison.Ordinal));
    }
}
