/*
 * Checks how the ad service shows, replaces and hides banners and interstitials, as seen on the
 * platform's overlay and in the log. Most tests drive a ServiceRig: Start sets up the service,
 * Settle comes between a request and the check of its later effects, and the assertions look at
 * what is on screen. Settings that shape the first load have to be written before Start.
 */
using Tidefin.Platform;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Game.Tests.Ads;

public sealed class BannerAndInterstitialTests
{
    [Fact]
    public void Hiding_with_no_banner_does_nothing()
    {
        using var rig = new ServiceRig().Start();

        rig.Ads.HideBannerAd();
        rig.Settle();

        Assert.Empty(rig.Platform.Overlay.Banners);
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void A_second_banner_replaces_the_first_on_screen_and_hiding_takes_it_down()
    {
        using var rig = new ServiceRig().Start();

        rig.Ads.showBannerAd();
        rig.Settle();
        // Copied because the overlay's collection is empty by the end, and the old banner must
        // still be compared with the new one.
        var first = rig.Platform.Overlay.Banners.ToArray();
        rig.Ads.showBannerAd();
        rig.Settle();
        var second = rig.Platform.Overlay.Banners.ToArray();
        rig.Ads.HideBannerAd();

        var banner = Assert.Single(first);
        Assert.Equal((StandInSettings.BannerUnit, StripPlacement.Bottom), (banner.UnitId, banner.Placement));
        Assert.NotSame(banner, Assert.Single(second));
        Assert.True(banner.IsDestroyed);
        Assert.Empty(rig.Platform.Overlay.Banners);
    }

    /// <summary>
    /// The cast 7 is treated as an unknown position and falls back to the bottom instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(BannerAdPos.Top, StripPlacement.Top)]
    [InlineData(BannerAdPos.TopRight, StripPlacement.TopRight)]
    [InlineData(BannerAdPos.Center, StripPlacement.Center)]
    [InlineData((BannerAdPos)7, StripPlacement.Bottom)]
    public void The_designers_position_is_applied_and_an_unknown_one_keeps_the_bottom(BannerAdPos chosen, StripPlacement placement)
    {
        using var fixture = new GameFixture();
        new GameObject("hub").AddComponent<EventManager>();
        var ads = new GameObject("ads").AddComponent<CorvaneMonetization>(ads =>
        {
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.BannerAdPosition = chosen;
        });
        fixture.Step();

        ads.showBannerAd();
        fixture.Host.RunSeconds(1.2f);

        Assert.Equal(placement, Assert.Single(StandInPlatform.Current.Overlay.Banners).Placement);
        Assert.True(StandInPlatform.Current.WaitUntilDelivered(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Showing_an_interstitial_with_none_loaded_shows_nothing_and_starts_a_load()
    {
        using var rig = new ServiceRig();
        // Start runs with a fill rate of 0, so no interstitial is ready; raising it to 1
        // afterwards lets the load begun by the first show succeed.
        Settings.SetFloat(StandInSettings.FillRateKey, 0f);
        rig.Start();
        Settings.SetFloat(StandInSettings.FillRateKey, 1f);

        rig.Ads.showInterstitialAd();
        var shownAtOnce = rig.Platform.Overlay.FullScreen;
        rig.Settle();
        rig.Ads.showInterstitialAd();

        Assert.Null(shownAtOnce);
        Assert.Equal(AdKind.Interstitial, rig.Platform.Overlay.FullScreen?.Kind);
        // A single line for two calls shows that the first, which had nothing to show, logged
        // nothing.
        Assert.Equal(["SHOW AD XXX"], rig.Log.Lines);
    }

    [Fact]
    public void A_closed_interstitial_is_followed_by_a_fresh_one()
    {
        using var rig = new ServiceRig().Start(secondReady: false);
        // Without the interstitials' cap, which has tests of its own.
        Settings.SetFloat(StandInSettings.InterstitialCapSecondsKey, 0f);

        rig.Ads.ShowInterstitialMediation();
        // Waits a tenth of a second past InterstitialCloseSeconds, after which Close is expected
        // to succeed.
        rig.Settle(ShowingAd.InterstitialCloseSeconds + 0.1);
        Assert.True(rig.Platform.Overlay.FullScreen!.Close());
        rig.Delivered();
        // Gives the next interstitial time to load after the close has been delivered.
        rig.Settle();

        // The next scene visit, as the pace allows one interstitial a visit.
        GameEngine.Current.Scenes.Load(0);
        rig.Fixture.Step();
        rig.Ads.ShowInterstitialMediation();

        Assert.Equal(AdKind.Interstitial, rig.Platform.Overlay.FullScreen?.Kind);
        Assert.Equal(2, rig.Log.CountOf("SHOW AD XXX"));
    }
}
