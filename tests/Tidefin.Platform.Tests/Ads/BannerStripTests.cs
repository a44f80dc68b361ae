/*
 * Checks when a BannerStrip appears on the overlay, when it leaves it, and which area it covers.
 * The overlay tests load banners and advance the fixture's clock past the load time, then read the
 * overlay's banner list. The last test only computes the area for given screen sizes, with no
 * load.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class BannerStripTests
{
    [Fact]
    public void A_banner_goes_up_when_it_has_loaded_and_comes_down_when_hidden_or_destroyed()
    {
        using var fixture = new StandInFixture();
        var overlay = fixture.Platform.Overlay;
        var hidden = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom);
        var destroyed = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Top);
        hidden.Load(AdQuery.Blank());
        destroyed.Load(AdQuery.Blank());
        // Loading takes about one second: at 0.9 nothing is up, and after 0.2 more both banners
        // are, in the order they were loaded.
        fixture.Run(0.9);
        Assert.Empty(overlay.Banners);

        fixture.Run(0.2);
        Assert.Equal([hidden, destroyed], overlay.Banners);

        hidden.Hide();
        destroyed.Destroy();
        // Hide and Destroy each take a banner off the overlay, but only the destroyed one is asked
        // for IsDestroyed.
        Assert.Empty(overlay.Banners);
        Assert.False(hidden.IsShowing);
        Assert.True(destroyed.IsDestroyed);
    }

    [Fact]
    public void A_banner_destroyed_while_it_loads_never_goes_up()
    {
        using var fixture = new StandInFixture();
        var banner = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom);
        banner.Load(AdQuery.Blank());
        // Destroyed with the load still pending. The 1.5 seconds that follow outlast the load, so
        // a late result would be caught putting the banner up.
        banner.Destroy();

        fixture.Run(1.5);

        Assert.Empty(fixture.Platform.Overlay.Banners);
        Assert.False(banner.IsLoaded);
    }

    [Fact]
    public void A_banner_without_fill_stays_off_screen()
    {
        using var fixture = new StandInFixture();
        // A fill rate of zero makes the load end without an advert, so the banner is never put up.
        Settings.SetFloat(StandInSettings.FillRateKey, 0f);
        var banner = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom);

        banner.Load(AdQuery.Blank());
        fixture.Run(1.5);

        Assert.Empty(fixture.Platform.Overlay.Banners);
        Assert.False(banner.IsLoaded);
    }

    /// <summary>
    /// The height is 50 scaled by screen height over 720 and rounded: 1080 lines give 75, and 600
    /// give 41.67, so 42. A bottom strip then starts at 600 - 42 = 558, and a centred one at (720 -
    /// 50) / 2 = 335. Left and right placements change nothing, since x is 0 and the strip spans
    /// the screen.
    /// </summary>
    [Theory]
    [InlineData(StripPlacement.Bottom, 1280, 720, 0, 670, 1280, 50)]
    [InlineData(StripPlacement.BottomRight, 1280, 720, 0, 670, 1280, 50)]
    [InlineData(StripPlacement.Top, 1280, 720, 0, 0, 1280, 50)]
    [InlineData(StripPlacement.TopLeft, 1920, 1080, 0, 0, 1920, 75)]
    [InlineData(StripPlacement.Center, 1280, 720, 0, 335, 1280, 50)]
    [InlineData(StripPlacement.Bottom, 800, 600, 0, 558, 800, 42)]
    public void A_banner_strip_spans_the_full_width_fifty_pixels_high_at_720_lines(StripPlacement placement, int screenWidth, int screenHeight, int x, int y, int width, int height)
    {
        using var fixture = new StandInFixture();
        var banner = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, placement);

        Assert.Equal(new ScreenArea(x, y, width, height), banner.AreaOn(screenWidth, screenHeight));
    }
}
