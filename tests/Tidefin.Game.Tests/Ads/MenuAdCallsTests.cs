using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Ads;

/// <summary>The built game: the splash carries the ad manager and the services, and the menus reach every advert.</summary>
public sealed class MenuAdCallsTests
{
    private static PlatformOverlay Overlay => StandInPlatform.Current.Overlay;

    private static GameFixture AtLevelSelection(int? firstTime = null)
    {
        var fixture = GameFixture.WithGameContent();
        // Null leaves the setting unwritten, which is the case of a new player. A value has to be
        // stored before the frames below run, since the scenes read it on the way.
        if (firstTime is { } value)
        {
            Settings.SetInt("FirstTime", value);
        }

        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Step();
        GameManager.Instance.ChangeScene("LevelSelection");
        fixture.Step(2);
        return fixture;
    }

    private static void Settle(GameFixture fixture)
    {
        // Game time passes first, then background answers get up to ten real seconds to be
        // delivered, and the last step lets the main loop handle them.
        fixture.Host.RunSeconds(1.2f);
        Assert.True(StandInPlatform.Current.WaitUntilDelivered(TimeSpan.FromSeconds(10)));
        fixture.Step();
    }

    [Fact]
    public void The_menus_show_one_banner_and_the_level_selection_finds_a_rewarded_video()
    {
        using var fixture = AtLevelSelection();
        Settle(fixture);

        Assert.True(EngineObject.Exists(CorvaneMonetization.instance) && EngineObject.Exists(PlayGamesScript.Instance));
        Assert.Equal(StandInSettings.BannerUnit, Assert.Single(Overlay.Banners).UnitId);
        Assert.True(CorvaneMonetization.instance.IsRewardedVideoAvaliable);
        Assert.Null(Overlay.FullScreen);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    public void Entering_the_level_selection_asks_for_an_interstitial_only_when_first_time_is_set(int? firstTime, bool shown)
    {
        using var fixture = AtLevelSelection(firstTime);

        Assert.Equal(shown, Overlay.FullScreen is not null);
    }

    [Fact]
    public void The_level_selection_watch_video_control_shows_a_rewarded_video()
    {
        using var fixture = AtLevelSelection();
        Settle(fixture);

        // Single makes the test fail if the scene has no such button, or two of them.
        EngineObject.FindAll<Button>().Single(button => button.GameObject.Name == "Watch video").Clicked.Raise();

        Assert.Equal(AdKind.RewardedVideo, Overlay.FullScreen?.Kind);
    }
}
