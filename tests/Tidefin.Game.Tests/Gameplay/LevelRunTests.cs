/*
 * Checks how a level runs in GamePlayManager: the clock text, the countdown, the stage rules that
 * win a level, the set-up in the first frame and the end of the cut scene. The tests step a
 * LevelScene once to set the level up and call LevelSetup when they need the countdown running.
 * After that they advance exact quarter-second frames or call Stage directly. Level numbers start
 * at 1, while the arrays of trees, timers and cameras start at 0, so level 6 is found at index 5.
 */
namespace Tidefin.Game.Tests.Gameplay;

public sealed class LevelRunTests
{
    /// <summary>
    /// Fractions are dropped, not rounded: 90.9 gives 01:30 and 599.5 gives 09:59. Minutes do not
    /// roll over into hours, so 7505 seconds is 125 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(60f, "01:00")]
    [InlineData(59f, "00:59")]
    [InlineData(5f, "00:05")]
    [InlineData(0f, "00:00")]
    [InlineData(7505f, "125:05")]
    [InlineData(90.9f, "01:30")]
    [InlineData(599.5f, "09:59")]
    [InlineData(600f, "10:00")]
    public void Clock_text_is_minutes_and_seconds_of_at_least_two_digits(float seconds, string expected) =>
        Assert.Equal(expected, ClockText.Format(seconds));

    [Fact]
    public void A_125_second_budget_counts_down_once_a_second_and_ends_in_game_over()
    {
        // The override runs after the scene has filled in its own budgets, so it replaces the 101
        // seconds level 1 would otherwise get.
        using var scene = new LevelScene(1, play => play.EachLevelTimer[0] = 125f);
        scene.Step();
        ScoreManager.Instance.Score = 42;
        scene.Play.LevelSetup();

        scene.RunSeconds(1);
        Assert.Equal(("02:04", "42"), (scene.Play.TimerBox.Text, scene.Play.Score.Text));

        // One second has already gone, so 64 more leave 125 - 65 = 60, right at the change from
        // minutes to seconds.
        scene.RunSeconds(64);
        Assert.Equal("01:00", scene.Play.TimerBox.Text);
        scene.RunSeconds(1);
        Assert.Equal("00:59", scene.Play.TimerBox.Text);

        // 124 seconds are now used and one is left. The level must not end before the clock reads
        // zero.
        scene.RunSeconds(58);
        Assert.Equal(("00:01", 0), (scene.Play.TimerBox.Text, scene.GameOvers));
        scene.RunSeconds(1);
        Assert.Equal(("00:00", 1), (scene.Play.TimerBox.Text, scene.GameOvers));
        Assert.False(scene.Play.IsCalling(nameof(GamePlayManager.TickTime)));
        Assert.Equal(0f, Time.TimeScale);

        // Game over froze time, which alone would stop any tick. Letting it run again proves that
        // the repeating call was cancelled: the timer stays at 0 and there is no second game over.
        Time.TimeScale = 1f;
        scene.RunSeconds(5);
        Assert.Equal((0f, 1), (scene.Play.EachLevelTimer[0], scene.GameOvers));
    }

    [Fact]
    public void A_pause_between_two_ticks_costs_no_time()
    {
        using var scene = new LevelScene(2);
        scene.Step();
        scene.Play.LevelSetup();
        // Ten frames are 2.5 seconds: two ticks, and half a second towards the third. That half
        // must survive the pause.
        scene.Fixture.Step(10);
        Assert.Equal(LevelScene.BudgetOf(2) - 2f, scene.Play.EachLevelTimer[1]);

        scene.Ui.PauseClick();
        scene.RunSeconds(30);
        Assert.Equal(LevelScene.BudgetOf(2) - 2f, scene.Play.EachLevelTimer[1]);

        scene.Ui.ResumeGame();
        // The third tick needs two more frames after resuming. One frame brings the wait to 2.75
        // seconds and changes nothing, the next reaches 3 and takes the budget from 100 to 99.
        scene.Step(1);
        Assert.Equal(LevelScene.BudgetOf(2) - 2f, scene.Play.EachLevelTimer[1]);
        scene.Step(1);
        Assert.Equal(LevelScene.BudgetOf(2) - 3f, scene.Play.EachLevelTimer[1]);
    }

    /// <summary>
    /// Levels 1, 3, 5 and 7 win again on each Stage call, so three calls give three level-ups. The
    /// other levels count calls and win once on reaching their number, for example the second call
    /// on level 2 and the fifth on level 10; further calls add no win. In these rows only levels 1
    /// and 5 write the log line.
    /// </summary>
    public static TheoryData<int, int, int, int> StageRules => new()
    {
        // level, Stage calls, level-ups, "Level Complete" lines
        { 1, 1, 1, 1 },
        { 1, 3, 3, 3 },
        { 3, 1, 1, 0 },
        { 3, 2, 2, 0 },
        { 5, 2, 2, 2 },
        { 7, 1, 1, 0 },
        { 2, 1, 0, 0 },
        { 2, 2, 1, 0 },
        { 4, 3, 1, 0 },
        { 6, 2, 1, 0 },
        { 8, 2, 0, 0 },
        { 8, 3, 1, 0 },
        { 9, 4, 1, 0 },
        { 10, 4, 0, 0 },
        { 10, 5, 1, 0 },
        { 10, 6, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(StageRules))]
    public void Stage_calls_win_each_level_as_its_rule_says(int level, int calls, int levelUps, int completeLines)
    {
        using var scene = new LevelScene(level);
        scene.Step();

        for (var i = 0; i < calls; i++)
        {
            scene.Play.Stage();
        }

        Assert.Equal(levelUps, scene.LevelUps);
        Assert.Equal(completeLines, scene.Fixture.Lines(LogLevel.Info).Count(line => line == "Level Complete"));
        // The four levels that win at once never touch the counter. The others count every call,
        // also those after the win.
        Assert.Equal(level is 1 or 3 or 5 or 7 ? 0 : calls, scene.Play.StageCount);
    }

    [Fact]
    public void A_sixth_stage_call_on_level_10_changes_nothing_visible()
    {
        using var scene = new LevelScene(10);
        scene.Step();
        for (var i = 0; i < 5; i++)
        {
            scene.Play.Stage();
        }

        // Taken after the fifth call, which wins level 10, so the comparison below isolates what
        // the sixth call does.
        var afterWin = (ScoreManager.Instance.Score, Settings.GetInt("Score"), scene.SavesOfRecord(), LevelScene.ParentOf(scene.Ui.LevelupPanel).ActiveSelf);
        scene.Play.Stage();
        scene.Step();

        Assert.Equal(afterWin, (ScoreManager.Instance.Score, Settings.GetInt("Score"), scene.SavesOfRecord(), LevelScene.ParentOf(scene.Ui.LevelupPanel).ActiveSelf));
        Assert.Equal(1, scene.LevelUps);
    }

    [Fact]
    public void The_first_frame_switches_on_the_chosen_level_and_places_the_mermaid_at_its_start()
    {
        using var scene = new LevelScene(6);
        scene.Step();

        // Collects the indexes of all active trees, so the check fails both when the wrong tree is
        // on and when a second one is left on.
        Assert.Equal([5], Enumerable.Range(0, 10).Where(i => scene.Trees[i].ActiveSelf));
        Assert.Equal(LevelScene.StartOf(6), scene.Mermaid.Transform.Position);
        Assert.Equal((Levels.Level6, 5), (scene.Play.CurrentLevel, scene.Play._level));
        Assert.Equal([5], Enumerable.Range(0, 10).Where(i => scene.CutCams[i].ActiveSelf));
        Assert.Contains("Level is 5", scene.Fixture.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_test_level_takes_tree_timer_and_stages_while_camera_and_objective_follow_the_chosen_level()
    {
        // The two levels differ on purpose, so each value below shows which one it came from: 4
        // for the level being played, 7 for the level chosen in GameManager.
        using var scene = new LevelScene(7, play => (play.TestLevels, play.TestLevel) = (true, 4));
        scene.Step();
        scene.Play.LevelSetup();
        scene.RunSeconds(1);

        Assert.Equal([3], Enumerable.Range(0, 10).Where(i => scene.Trees[i].ActiveSelf));
        Assert.Equal(LevelScene.StartOf(4), scene.Mermaid.Transform.Position);
        Assert.Equal(LevelScene.BudgetOf(4) - 1f, scene.Play.EachLevelTimer[3]);
        Assert.Equal(LevelScene.BudgetOf(7), scene.Play.EachLevelTimer[6]);
        Assert.Equal([6], Enumerable.Range(0, 10).Where(i => scene.CutCams[i].ActiveSelf));
        // Letters appear one at a time with a pause of half a second, so the test has to wait for
        // the full length before comparing the text.
        Assert.True(scene.Fixture.Host.RunUntil(() => scene.Typewriter._text.Text.Length == LevelScene.ObjectiveOf(7).Length, 200));
        Assert.Equal(LevelScene.ObjectiveOf(7), scene.Typewriter._text.Text);

        // Level 4 needs two calls. Under the rule of level 7 the first would already win, so a
        // zero here shows that the test level decides.
        scene.Play.Stage();
        Assert.Equal(0, scene.LevelUps);
        scene.Play.Stage();
        Assert.Equal(1, scene.LevelUps);
    }

    [Fact]
    public void Without_an_active_start_position_the_mermaid_stays_and_the_set_up_stops_with_an_error()
    {
        using var scene = new LevelScene(2);
        // Taking the tag away leaves no object to find as the start. The mermaid's position is set
        // to a value that differs from level 2's start (2, -2, 4), so an unwanted move would show.
        scene.Trees[1].Transform.GetChild(0).GameObject.Tag = GameObject.DefaultTag;
        scene.Mermaid.Transform.Position = new(7f, 7f, 7f);
        scene.Step();

        // The tree is switched on before the start is looked up, so it stays on although the rest
        // of the set-up, including the "Level is" line, is not reached.
        Assert.True(scene.Trees[1].ActiveSelf);
        Assert.Equal(new(7f, 7f, 7f), scene.Mermaid.Transform.Position);
        Assert.Contains(scene.Fixture.Lines(LogLevel.Error), line => line.Contains("StartPosition", StringComparison.Ordinal));
        Assert.DoesNotContain(scene.Fixture.Lines(LogLevel.Info), line => line.StartsWith("Level is", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last row has three cameras and level 10, whose index 9 lies outside the array. No camera
    /// runs then, and ending the cut scene must still hand over to the player. The -1 stands for
    /// that case.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 2)]
    [InlineData(10, 10, 9)]
    [InlineData(3, 10, -1)]
    public void Ending_the_cut_scene_switches_off_the_level_camera_and_hands_over_to_the_player(int cutCams, int level, int cameraIndex)
    {
        using var scene = new LevelScene(level, cutCams: cutCams);
        scene.Step();
        // Copied into an array before the cut scene ends, since a lazy query would be evaluated
        // after the cameras are off.
        var runningBefore = Enumerable.Range(0, cutCams).Where(i => scene.CutCams[i].ActiveSelf).ToArray();

        scene.Ui.GlassBreakSound();

        Assert.Equal(cameraIndex < 0 ? [] : [cameraIndex], runningBefore);
        Assert.All(scene.CutCams, camera => Assert.False(camera.ActiveSelf));
        Assert.Equal(cameraIndex < 0 ? 0 : 1, scene.Fixture.Lines(LogLevel.Info).Count(line => line == "Off Hona Chahia"));
        Assert.True(scene.Play.PlayerCam.ActiveSelf && scene.Play.Controls.ActiveSelf);
    }
}
