/*
 * Drives the level selection screen that LevelSelectionRig builds and checks what it unlocks,
 * shows, logs and loads. Progress, score and coins are settled in the rig's constructor, before
 * the visit, because the handler reads them as its scene opens. The tests then call the handler's
 * methods directly and read the outcome from the screen, the shared managers, the log and the
 * advert overlay. A scene change needs a further Step to happen, and advert answers come in only
 * through LetAdvertsLoad, so the order of those calls decides what an assertion sees.
 */
using System.Numerics;
using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Frontend;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// One frame, 1/256 s, is the unit of the tolerances in the pop-in timing test.
    /// </summary>
    private const float Frame = LevelSelectionRig.FrameSeconds;

    /// <summary>"1" for a pressable button and "-" for a locked one, level by level.</summary>
    private static string Pressable(LevelSelectionHandler screen) =>
        string.Concat(screen.LevelButtons.Select(button => button.Interactable ? "1" : "-"));

    /// <summary>"L" for a lock still shown and "." for one lifted, from the second level on.</summary>
    private static string Locks(LevelSelectionHandler screen) =>
        string.Concat(screen.LockArray.Select(picture => picture.Enabled ? "L" : "."));

    [Theory]
    [InlineData(0, 0, "1---------", "LLLLLLLLL")]
    [InlineData(3, 3, "1111------", "...LLLLLL")]
    [InlineData(9, 9, "1111111111", ".........")]
    [InlineData(10, 9, "1111111111", ".........")]
    public void The_saved_progress_unlocks_the_next_levels_and_ten_completed_becomes_nine(int completed, int recordAfter, string pressable, string locks)
    {
        // Three completed levels make four buttons pressable, levels 1 to 4. LockArray begins at
        // level 2, so the same progress lifts its positions 0 to 2. Nine completed already opens
        // all ten, and a record of 10 is written back as 9 with the same picture.
        using var scene = new LevelSelectionRig(levelCompleted: completed, score: 1234, coins: 300);

        scene.Visit("LevelSelection");

        Assert.Equal((pressable, locks), (Pressable(scene.Screen), Locks(scene.Screen)));
        Assert.Equal(recordAfter, scene.Data.LevelCompleted);
        Assert.Equal(("1234", "300"), (scene.Screen.ScoreText.Text, scene.Screen.CoinsText.Text));
    }

    [Theory]
    [InlineData("4", 4, "Button Name Succesfully parsed")]
    [InlineData("10", 10, "Button Name Succesfully parsed")]
    [InlineData("Pearl", 0, "Level Name parsing Failed")]
    [InlineData("", 0, "Level Name parsing Failed")]
    public void A_level_button_stores_the_number_its_name_reads_plays_the_click_and_moves_on_to_loading(string name, int level, string line)
    {
        // Nine completed levels leave all ten buttons pressable, so "10" names an open level.
        using var scene = new LevelSelectionRig(levelCompleted: 9);
        scene.Visit("LevelSelection");
        // Seven appears in no row, so the 0 expected for an unreadable name must have been written
        // by the click and cannot be a leftover.
        GameManager.Instance.CurrentLevel = 7;
        // "4" and "10" find the screen's own buttons. The other names match none, so a loose
        // object carries them, which is enough because the handler is handed an object and reads
        // its name.
        var button = scene.Screen.LevelButtons.FirstOrDefault(b => b.GameObject.Name == name)?.GameObject ?? new GameObject(name);

        scene.Screen.OnLevelButtonClick(button);

        // The mix is read before the frame that carries out the scene change; the Step after it
        // brings in "Loading".
        Assert.True(scene.ClickHeard());
        scene.Step();
        // Screen still refers to the handler just left, because only loading "LevelSelection"
        // again replaces it.
        Assert.Equal((level, "Loading", true), (GameManager.Instance.CurrentLevel, scene.SceneName, scene.Screen.LevelSelected));
        Assert.Equal(1, scene.Fixture.Log.CountOf(line));
    }

    [Theory]
    [InlineData("next", false, "LevelSelection")]
    [InlineData("next", true, "Loading")]
    [InlineData("back", false, "MainMenu")]
    public void Next_moves_on_only_after_a_level_was_chosen_and_back_returns_home_both_with_the_click(string control, bool selected, string sceneAfter)
    {
        using var scene = new LevelSelectionRig();
        scene.Visit("LevelSelection");
        // Sets the flag a level click would set, without the scene change that click asks for.
        scene.Screen.LevelSelected = selected;

        if (control == "next")
        {
            scene.Screen.Next();
        }
        else
        {
            scene.Screen.Back();
        }

        Assert.True(scene.ClickHeard());
        scene.Step();
        // With no level chosen, Next still clicks but the scene stays where it was.
        Assert.Equal(sceneAfter, scene.SceneName);
    }

    [Theory]
    [InlineData(null, "Ftime0", false)]
    [InlineData(0, "Ftime0", false)]
    [InlineData(3, "Ftime3", true)]
    [InlineData(-1, "Ftime-1", true)]
    public void The_stored_first_time_value_is_logged_and_asks_for_an_interstitial_unless_it_is_zero(int? firstTime, string line, bool interstitial)
    {
        using var scene = new LevelSelectionRig(firstTime: firstTime);
        // The networks fill before the visit, because the screen asks for the interstitial as it
        // opens and the overlay is checked right after.
        scene.LetAdvertsLoad();

        scene.Visit("LevelSelection");

        // A null row leaves the key unwritten, and the screen then reads 0, the same as a stored
        // zero.
        Assert.Equal(firstTime ?? 0, scene.Screen.Ftime);
        Assert.Single(scene.Fixture.Log.Lines, text => text.StartsWith("Ftime", StringComparison.Ordinal));
        Assert.Equal(1, scene.Fixture.Log.CountOf(line));
        // The second network is ready by then, and the mediation gives it the interstitial.
        Assert.Equal(interstitial ? AdKind.SecondVideo : null, StandInPlatform.Current.Overlay.FullScreen?.Kind);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_watch_video_badge_shows_whether_a_rewarded_video_is_ready_when_the_screen_opens_and_a_banner_goes_up(bool fills, bool shown)
    {
        using var scene = new LevelSelectionRig(rewardedFills: fills);
        scene.LetAdvertsLoad();

        scene.Visit("LevelSelection");

        // The badge is noted before the second wait, as advert answers arriving in that wait could
        // change it. The wait itself is for the banner the screen asked for.
        var badgeShown = scene.Badge.ActiveSelf;
        scene.LetAdvertsLoad();

        Assert.Equal(shown, badgeShown);
        Assert.Equal(StandInSettings.BannerUnit, Assert.Single(StandInPlatform.Current.Overlay.Banners).UnitId);
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_while_the_screen_is_shown_raises_the_coins_shown_by_200()
    {
        using var scene = new LevelSelectionRig(coins: 300);
        scene.LetAdvertsLoad();
        scene.Visit("LevelSelection");

        scene.Screen.WatchVideoButton();
        // The kind is noted while the video is up; the 5.2 seconds that follow take it to its end
        // and bring in the reward, 300 + 200 = 500.
        var showing = StandInPlatform.Current.Overlay.FullScreen?.Kind;
        scene.LetAdvertsLoad(5.2f);

        Assert.Equal(AdKind.RewardedVideo, showing);
        Assert.Equal((500, "500"), (CoinsManager.Instance.Coins, scene.Screen.CoinsText.Text));
    }

    [Fact]
    public void Each_visit_takes_its_listeners_away_so_a_reward_elsewhere_adds_200_once_and_the_lists_stay_as_long_as_after_one_visit()
    {
        using var scene = new LevelSelectionRig(coins: 300);
        scene.LetAdvertsLoad();
        scene.Visit("LevelSelection");
        // Kept because the second visit replaces scene.Screen, and the first screen's text is
        // checked at the end.
        var firstScreen = scene.Screen;
        scene.Visit("MainMenu");
        // ToList takes the counts now. A lazy query would read the lists at the assertion, when
        // later visits have already changed them.
        var afterOneVisit = scene.RewardedVideoLists.Select(list => list.HeldCount).ToList();

        scene.Visit("LevelSelection");
        var whileShown = scene.RewardedVideoLists.Select(list => list.HeldCount).ToList();
        scene.Visit("MainMenu");
        var afterTwoVisits = scene.RewardedVideoLists.Select(list => list.HeldCount).ToList();
        // Raised with the main menu loaded, so the 200 can come only from a listener that outlives
        // the level selection screen.
        EventManager.Instance.OnRewardedVideoCompleted.Raise();

        Assert.Equal(afterOneVisit, afterTwoVisits);
        // While the screen is shown, each of the three lists is one listener longer than after
        // leaving it.
        Assert.Equal(afterOneVisit.Select(count => count + 1), whileShown);
        Assert.Equal(500, CoinsManager.Instance.Coins);
        Assert.Equal("300", firstScreen.CoinsText.Text);
        Assert.Empty(scene.Fixture.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_panel_grows_then_the_buttons_pop_in_one_after_another_the_last_done_at_one_point_975_seconds()
    {
        using var scene = new LevelSelectionRig(levelCompleted: 2);
        scene.Visit("LevelSelection");
        var opened = Time.GameTime;
        var popUp = scene.Screen.PopUp.Transform;
        // Holds the time at which each button first stands at exactly full scale, or null until
        // then.
        var done = new double?[LevelNumbers.Count];
        var panelAtFirstPop = 0f;
        // The limit of 3 seconds ends the loop if a button never reaches full scale; its null
        // entry then fails the assertions below.
        while (done[^1] is null && Time.GameTime - opened < 3)
        {
            scene.Step();
            for (var k = 0; k < done.Length; k++)
            {
                if (done[k] is null && scene.Screen.LevelButtons[k].Transform.LocalScale == Vector3.One)
                {
                    done[k] = Time.GameTime - opened;
                    // Only the first button's finish records the panel's scale, which shows that
                    // the panel had reached 0.95 by then.
                    panelAtFirstPop = k == 0 ? popUp.LocalScale.X : panelAtFirstPop;
                }
            }
        }

        // Each stage starts on the frame after the last one ended, so the frames can add up to two frames late.
        Assert.All(done.Select((at, k) => (at, k)), item => Assert.InRange(item.at!.Value, 0.85 + (0.125 * item.k) - Frame, 0.85 + (0.125 * item.k) + (2 * Frame)));
        // The tenth button has index 9, so it is due at 0.85 + 9 × 0.125 = 1.975 seconds.
        Assert.InRange(done[^1]!.Value, 1.975 - Frame, 1.975 + (2 * Frame));
        Assert.Equal(0.95f, panelAtFirstPop);
        Assert.Equal(new Vector3(0.95f), popUp.LocalScale);
        Assert.Equal(LevelNumbers.Count, scene.Screen.i);
    }
}
