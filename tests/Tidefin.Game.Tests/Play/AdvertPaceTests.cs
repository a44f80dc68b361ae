using System.Globalization;
using Tidefin.Content.Level;
using Tidefin.Platform;
using Tidefin.Platform.Ads;
using Xunit.Abstractions;

namespace Tidefin.Game.Tests.Play;

/// <summary>Adverts in the level as a player meets them: the interstitials' shared pace and the result panels seen first.</summary>
public sealed class AdvertPaceTests(ITestOutputHelper output)
{
    private const double PlayedSeconds = 20 * 60;
    private const double PauseEverySeconds = 30;

    [Fact]
    public void Twenty_minutes_of_pauses_losses_and_restarts_meet_an_interstitial_at_most_every_three_minutes_once_per_attempt()
    {
        using var run = LevelRun.Into(1);
        // Set after the run has begun, so the default quiet start applies here; the check of the
        // first advert's time relies on it.
        Settings.SetFloat(StandInSettings.InterstitialQuietStartSecondsKey, StandInSettings.DefaultInterstitialQuietStartSeconds);
        var host = run.Fixture.Host;
        // Coarse frames keep twenty minutes affordable: 30 s take 600 frames, and the 40 frames
        // watched after a resume cover two seconds.
        host.FrameSeconds = 1f / 20f;
        var overlay = StandInPlatform.Current.Overlay;
        var shownAt = new List<double>();
        var attemptsWithTwo = 0;
        var afterResume = 0;
        var attempts = 0;

        // Closes an advert that is up once its countdown allows, noting when it came; true when there was one.
        bool Seen()
        {
            if (overlay.FullScreen is not { } ad)
            {
                return false;
            }

            shownAt.Add(Time.UnscaledTime);
            // Close is expected to succeed only once the countdown has passed, so the wait runs a
            // tenth of a second beyond it.
            host.RunSeconds((float)ad.CloseControlAfter + 0.1f);
            Assert.True(ad.Close());
            host.Step();
            return true;
        }

        // Tested only between attempts, so the last one is played to its end and may run past the
        // twenty minutes.
        while (Time.UnscaledTime < PlayedSeconds)
        {
            // Raised before the pauses are worked out: the first attempt has 1 + 1 % 3 = 2 pauses,
            // the second 3 and the third 1.
            attempts++;
            var shownThisAttempt = Seen() ? 1 : 0;
            run.Confirm();
            // Looked up again for each attempt, because the restart loads the level anew.
            var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;

            // Attempts of one, two and three pauses, each lost when its last half-minute ends.
            for (var pause = 0; pause < 1 + (attempts % 3); pause++)
            {
                host.RunSeconds((float)PauseEverySeconds);
                UIManager.instance.PauseClick();
                host.Step();
                shownThisAttempt += Seen() ? 1 : 0;
                host.RunSeconds(1f);
                UIManager.instance.ResumeGame();
                for (var frame = 0; frame < 40; frame++)
                {
                    host.Step();
                    afterResume += overlay.FullScreen is null ? 0 : 1;
                }
            }

            // Cuts the first level's clock to one second, so the attempt is lost soon without
            // playing out the rest.
            GamePlayManager.Instance.EachLevelTimer[0] = 1f;
            Assert.True(host.RunUntil(() => hud.GameOverPanel.Transform.Parent!.GameObject.ActiveSelf, 100), "The level was never lost.");
            // An advert may follow the result panel only after this delay, so looking sooner would
            // miss it.
            host.RunSeconds((float)LevelScene.ResultSeenSeconds + 0.2f);
            shownThisAttempt += Seen() ? 1 : 0;
            UIManager.instance.RestartLevel();
            host.Step();
            shownThisAttempt += Seen() ? 1 : 0;
            attemptsWithTwo += shownThisAttempt > 1 ? 1 : 0;
            // The next attempt uses UIManager.instance, so the scene's name alone is not enough:
            // the new object must exist too.
            Assert.True(host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "GamePlay" && EngineObject.Exists(UIManager.instance), 200), "The level never came back.");
            host.Step(2);
        }

        output.WriteLine($"{attempts} attempts; interstitials at {string.Join(", ", shownAt.Select(t => t.ToString("0", CultureInfo.InvariantCulture)))} s");
        var gaps = shownAt.Zip(shownAt.Skip(1), (a, b) => b - a).ToList();
        // At the three minutes of the test's name, 1200 s have room for seven showings, from 0 to
        // 1080 s. The lower bound catches adverts that stop coming.
        Assert.InRange(shownAt.Count, 5, 7);
        Assert.True(shownAt[0] >= StandInSettings.DefaultInterstitialQuietStartSeconds, $"The first came at {shownAt[0]:0} s.");
        Assert.All(gaps, gap => Assert.True(gap >= StandInSettings.DefaultInterstitialCapSeconds, $"Two came {gap:0} s apart."));
        Assert.Equal((0, 0), (attemptsWithTwo, afterResume));
        Assert.True(attempts > shownAt.Count, $"Only {attempts} attempts were played.");
    }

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
                run.Fixture.Host.RunSeconds((float)ShowingAd.InterstitialCloseSeconds);
                Assert.True(ad.Close());
            }

            resume.Clicked.Raise();
            run.Fixture.Host.RunSeconds(8f);
        }

        // Five rounds of 1 + 8 s make 45 s, plus the wait for an advert. This confirms that the
        // pauses did fall within a minute.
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
        // The panel's parent is what gets switched on and off, so its state tells whether the
        // result is showing.
        var holder = (win ? hud.LevelUpPanel : hud.GameOverPanel).Transform.Parent!.GameObject;
        var overlay = StandInPlatform.Current.Overlay;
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
        // Infinity stands for not covered yet; if no advert comes it stays so and fails the range
        // check at the end.
        var coveredAfter = double.PositiveInfinity;
        run.Fixture.Host.RunUntil(
            () =>
            {
                // The condition doubles as a probe run while time advances: it notes only the
                // first moment of cover and ends the run after three seconds.
                if (overlay.FullScreen is not null && double.IsPositiveInfinity(coveredAfter))
                {
                    coveredAfter = Time.UnscaledTime - shownAt;
                }

                return Time.UnscaledTime - shownAt > 3d;
            },
            600);

        // The panel must still be up beneath the advert, not replaced by it.
        Assert.True(holder.ActiveSelf);
        Assert.InRange(coveredAfter, LevelScene.ResultSeenSeconds, LevelScene.ResultSeenSeconds + 0.2);
    }
}
