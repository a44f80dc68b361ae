using Tidefin.Content.Level;
using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Play;

/// <summary>Adverts in the level as a player meets them: the shared interstitial cap and the result panels seen first.</summary>
public sealed class AdvertPaceTests
{
    [Fact]
    public void With_the_default_cap_five_pauses_within_a_minute_show_one_interstitial()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var pause = hud.Controls.Transform.Find("Pause button")!.GameObject.GetComponent<Button>()!;
        var resume = hud.PausePanel.Transform.Find("Resume")!.GameObject.GetComponent<Button>()!;
        var overlay = StandInPlatform.Current.Overlay;
        var shown = new List<ShowingAd>();
        var started = Time.UnscaledTime;

        for (var i = 0; i < 5; i++)
        {
            pause.Clicked.Raise();
            run.Fixture.Host.RunSeconds(1f);
            if (overlay.FullScreen is { } ad)
            {
                shown.Add(ad);
                // The advert is given its full closing delay first, since Close has to report
                // success on the next line.
                run.Fixture.Host.RunSeconds((float)ShowingAd.InterstitialCloseSeconds);
                Assert.True(ad.Close());
            }

            resume.Clicked.Raise();
            // A round takes 1 second paused and 8 after resuming, so five take about 45 plus any
            // advert's closing delay. The range below confirms that they fit in a minute, which
            // the cap check relies on.
            run.Fixture.Host.RunSeconds(8f);
        }

        Assert.InRange(Time.UnscaledTime - started, 30d, 60d);
        Assert.Single(shown);
        Assert.Contains(shown[0].Kind, (AdKind[])[AdKind.Interstitial, AdKind.SecondVideo]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_and_game_over_panels_are_seen_for_two_seconds_before_an_advert_covers_them(bool win)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var holder = (win ? hud.LevelUpPanel : hud.GameOverPanel).Transform.Parent!.GameObject;
        var overlay = StandInPlatform.Current.Overlay;
        // A win is brought on directly through Stage, while a loss comes from leaving 2 on the
        // first level's timer and letting it run out.
        if (win)
        {
            GamePlayManager.Instance.Stage();
        }
        else
        {
            GamePlayManager.Instance.EachLevelTimer[0] = 2f;
        }

        Assert.True(run.Fixture.Host.RunUntil(() => holder.ActiveSelf, 300), "The panel never showed.");
        var shownAt = Time.UnscaledTime;
        // Infinity means not covered yet. Only the first covering is recorded, and if no advert
        // comes the value stays infinite and fails the range check.
        var coveredAfter = double.PositiveInfinity;
        run.Fixture.Host.RunUntil(
            () =>
            {
                if (overlay.FullScreen is not null && double.IsPositiveInfinity(coveredAfter))
                {
                    coveredAfter = Time.UnscaledTime - shownAt;
                }

                return Time.UnscaledTime - shownAt > 3d;
            },
            600);

        // The panel must still be active beneath the advert.
        Assert.True(holder.ActiveSelf);
        Assert.InRange(coveredAfter, LevelScene.ResultSeenSeconds, LevelScene.ResultSeenSeconds + 0.2);
    }
}
