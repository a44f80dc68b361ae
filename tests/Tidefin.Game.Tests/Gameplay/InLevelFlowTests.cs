/*
 * Checks what happens when a level is won, lost, paused or left: the effects on score, saved
 * progress, time scale, adverts, music and panels. The tests build a LevelScene, step one frame so
 * the level is set up, then call the UIManager's button methods or raise its events directly.
 * Results are read from the Settings store, the manager singletons, the GameData record, the
 * captured log and the global Time.TimeScale. LevelScene owns the engine fixture, so it is held
 * with using and torn down with the test.
 */
using Tidefin.Platform;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class InLevelFlowTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(2f, 1)]
    [InlineData(37f, 18)]
    [InlineData(37.9f, 18)]
    public void The_time_bonus_is_half_the_whole_seconds_left_and_the_total_is_stored(float secondsLeft, int bonus)
    {
        using var scene = new LevelScene(4);
        scene.Step();
        ScoreManager.Instance.Score = 100;
        // Level 4 keeps its time at index 3. No frame runs between this line and LevelUp, so no
        // tick can change the value. For 37.9 the whole seconds are 37, half of that without the
        // fraction is 18, and the score goes from 100 to 118.
        scene.Play.EachLevelTimer[3] = secondsLeft;

        scene.Ui.LevelUp();

        Assert.Equal((100 + bonus, 100 + bonus), (ScoreManager.Instance.Score, Settings.GetInt("Score")));
        // The leaderboard has to receive the total with the bonus already added, and exactly once.
        Assert.Equal([$"Game services: reporting {100 + bonus} to {StandInSettings.LeaderboardId}"], scene.ScoresPosted());
        Assert.Equal(1, scene.LevelUps);
    }

    [Theory]
    [InlineData(3, 5, 5, 0)]
    [InlineData(6, 5, 6, 1)]
    [InlineData(5, 5, 5, 0)]
    public void A_win_stores_the_level_and_saves_the_record_only_when_it_raises_the_progress(int level, int completedBefore, int completedAfter, int saves)
    {
        using var scene = new LevelScene(level, levelCompleted: completedBefore);
        scene.Step();

        // The second win finds the record already raised, so it must not save again. With level 6
        // over a record of 5, the first call lifts it to 6 and the second leaves it there, giving
        // one save.
        scene.Ui.LevelUp();
        scene.Ui.LevelUp();

        // These two follow the level just won, even downwards: winning level 3 with a record of 5
        // stores 3 here, while the record keeps 5.
        Assert.Equal((level, level), (Settings.GetInt("LevelCompleted"), GameManager.Instance.LevelCompleted));
        Assert.Equal(completedAfter, scene.Data.LevelCompleted);
        Assert.Equal(saves, scene.SavesOfRecord());
        Assert.True(LevelScene.ParentOf(scene.Ui.LevelupPanel).ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Without a save there is no record text from this win to look into, so the stored JSON is
        // read only in the rows that expect one.
        if (saves > 0)
        {
            Assert.Contains($"\"LevelCompleted\":{completedAfter}", Settings.GetString("GameData"), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Only_level_10_hides_the_fourth_child_of_the_level_up_panel(int level, bool fourthChildShown)
    {
        using var scene = new LevelScene(level);
        scene.Step();

        scene.Ui.LevelUp();

        // ActiveSelf reads a child's own switch, so the hidden fourth child (index 3) shows up
        // whatever the state of the panel above it.
        var children = scene.Ui.LevelupPanel.Transform.Children.Select(child => child.GameObject.ActiveSelf);
        Assert.Equal([true, true, true, fourthChildShown, true], children);
    }

    [Fact]
    public void A_win_through_the_marker_saves_progress_without_a_bonus()
    {
        using var scene = new LevelScene(6, levelCompleted: 5);
        scene.Step();
        ScoreManager.Instance.Score = 100;

        // Raising the event skips UIManager.LevelUp, and with it the time bonus, the stored score
        // and the leaderboard report. Saving progress and showing the panel hang on the event
        // itself, so they still happen.
        scene.Ui.OnLevelUpEvent.Raise();

        Assert.Equal((100, false), (ScoreManager.Instance.Score, Settings.HasKey("Score")));
        Assert.Empty(scene.ScoresPosted());
        Assert.Equal((6, 1), (scene.Data.LevelCompleted, scene.SavesOfRecord()));
        Assert.True(LevelScene.ParentOf(scene.Ui.LevelupPanel).ActiveSelf);
    }

    [Fact]
    public void Game_over_shows_its_panel_freezes_time_and_saves_nothing()
    {
        using var scene = new LevelScene(6, levelCompleted: 5);
        scene.Step();

        scene.Ui.OnGameOverEvent.Raise();

        Assert.True(LevelScene.ParentOf(scene.Ui.GameOverPanel).ActiveSelf);
        Assert.False(LevelScene.ParentOf(scene.Ui.LevelupPanel).ActiveSelf);
        Assert.Equal((0f, 5, 0), (Time.TimeScale, scene.Data.LevelCompleted, scene.SavesOfRecord()));
        // A missing key is a stronger check than a zero: losing must not write the setting at all,
        // not even with the old value.
        Assert.False(Settings.HasKey("LevelCompleted"));
    }

    /// <summary>
    /// Rows are space-separated words that the test below maps to UIManager calls. The rows that
    /// end in home, restart or next start from a frozen level, so a forgotten reset of the time
    /// scale would leave the following scene at 0.
    /// </summary>
    public static TheoryData<string, float, string> TimeScaleMoves => new()
    {
        // operations in order, time scale after them, scene after the next frame
        { "pause", 0f, "GamePlay" },
        { "pause resume", 1f, "GamePlay" },
        { "controls", 0f, "GamePlay" },
        { "controls resume", 1f, "GamePlay" },
        { "gameover", 0f, "GamePlay" },
        { "levelup", 0f, "GamePlay" },
        { "gameover home", 1f, "MainMenu" },
        { "pause home", 1f, "MainMenu" },
        { "gameover restart", 1f, "Loading" },
        { "levelup restart", 1f, "Loading" },
        { "levelup next", 1f, "LevelSelection" },
    };

    [Theory]
    [MemberData(nameof(TimeScaleMoves))]
    public void Every_way_out_of_a_frozen_level_sets_time_running_again(string operations, float timeScale, string sceneAfter)
    {
        using var scene = new LevelScene(2);
        scene.Step();

        foreach (var operation in operations.Split(' '))
        {
            Action move = operation switch
            {
                "pause" => scene.Ui.PauseClick,
                "resume" => scene.Ui.ResumeGame,
                "controls" => scene.Ui.ControlSelections,
                "gameover" => scene.Ui.OnGameOverEvent.Raise,
                "levelup" => scene.Ui.LevelUp,
                "home" => scene.Ui.HomePressed,
                "restart" => scene.Ui.RestartLevel,
                _ => scene.Ui.LevelUpNext,
            };
            move();
        }

        // The time scale is checked before and after the frame, because the scene change only
        // shows in the frame after the call. The new scene must neither start frozen nor lose a
        // freeze that should last.
        Assert.Equal(timeScale, Time.TimeScale);
        scene.Step();
        Assert.Equal((sceneAfter, timeScale), (scene.Fixture.Engine.Scenes.Current.Name, Time.TimeScale));
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("gameover", true)]
    [InlineData("levelup", true)]
    [InlineData("marker", true)]
    [InlineData("home", true)]
    [InlineData("restart", true)]
    [InlineData("resume", false)]
    [InlineData("next", false)]
    [InlineData("controls", false)]
    [InlineData("objective", false)]
    public void Pause_the_level_end_home_and_restart_ask_for_an_interstitial(string operation, bool advertShown)
    {
        using var scene = new LevelScene(2);
        scene.Step();
        scene.LetAdvertsLoad();
        // Guards the result: an advert already on screen at this point would make the rows that
        // expect one pass for the wrong reason.
        Assert.False(LevelScene.AdvertShowing);

        // The marker row raises the event without LevelUp, which shows that the advert request of
        // a win does not depend on the bonus path.
        Action move = operation switch
        {
            "pause" => scene.Ui.PauseClick,
            "gameover" => scene.Ui.OnGameOverEvent.Raise,
            "levelup" => scene.Ui.LevelUp,
            "marker" => scene.Ui.OnLevelUpEvent.Raise,
            "home" => scene.Ui.HomePressed,
            "restart" => scene.Ui.RestartLevel,
            "resume" => scene.Ui.ResumeGame,
            "next" => scene.Ui.LevelUpNext,
            "controls" => scene.Ui.ControlSelections,
            _ => scene.Ui.ObjectiveOKButton,
        };
        move();

        Assert.Equal(advertShown, LevelScene.AdvertShowing);
    }

    [Theory]
    [InlineData("", "menu music", false)]
    [InlineData("objective", "level music", true)]
    [InlineData("objective gameover", "level music", false)]
    [InlineData("objective levelup", "level music", false)]
    [InlineData("objective levelup next", "menu music", true)]
    public void The_background_music_follows_the_level_through_its_screens(string operations, string music, bool playing)
    {
        using var scene = new LevelScene(2);
        // Switched off first, so that finding it on at the end proves an operation turned it on.
        // The row without operations expects it to stay off.
        SoundManager.Instance!.MusicEnabled = false;
        scene.Step();

        // RemoveEmptyEntries matters for the empty row: a plain split would yield one empty word,
        // which the default arm would turn into a LevelUpNext call.
        foreach (var operation in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Action move = operation switch
            {
                "objective" => scene.Ui.ObjectiveOKButton,
                "gameover" => scene.Ui.OnGameOverEvent.Raise,
                "levelup" => scene.Ui.LevelUp,
                _ => scene.Ui.LevelUpNext,
            };
            move();
        }

        // The background source is the second AudioSource on the sound manager's object, so this
        // depends on the order in which the sources were added. After a win or a loss its clip is
        // still the level music, merely no longer playing.
        var background = SoundManager.Instance.GameObject.Components.OfType<AudioSource>().ElementAt(1);
        Assert.Equal((music, playing), (background.Clip?.Name, background.IsPlaying));
        Assert.Equal(operations.Length > 0, SoundManager.Instance.MusicEnabled);
    }

    [Fact]
    public void A_panel_without_a_holder_is_shown_itself()
    {
        using var scene = new LevelScene(2);
        scene.Step();
        // This panel is a root object with no parent to switch on, unlike those the scene builds,
        // so the code must fall back to the panel itself.
        var panel = new GameObject("Game over without holder");
        panel.SetActive(false);
        scene.Ui.GameOverPanel = panel;

        scene.Ui.OnGameOverEvent.Raise();

        Assert.Equal((true, 0f), (panel.ActiveSelf, Time.TimeScale));
    }

    [Fact]
    public void Resuming_hides_the_pause_panel_through_its_holder()
    {
        using var scene = new LevelScene(2);
        scene.Step();
        var holder = LevelScene.ParentOf(scene.Ui.Pausepanel);
        // The scene creates the holder hidden. Showing it here means the last check needs a real
        // hide, and the panel's own switch must stay on so that the holder alone decides what is
        // seen.
        holder.SetActive(true);
        scene.Ui.PauseClick();

        scene.Ui.ResumeGame();

        Assert.False(holder.ActiveSelf);
        Assert.True(scene.Ui.Pausepanel.ActiveSelf);
    }
}
