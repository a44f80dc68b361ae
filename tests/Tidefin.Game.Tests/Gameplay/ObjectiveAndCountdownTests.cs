/*
 * Drives the objective typewriter and the level countdown frame by frame and checks what they
 * show, what they sound and when they act. Two helpers build the components on fresh objects, and
 * LevelScene supplies the engine, so a scene has to exist before a helper is called. Typewriter
 * tests read the text, the OK button and the number of clicks heard; countdown tests read the time
 * left, the display and the scene's count of game overs. Several tests change the global
 * Time.TimeScale to tell game time from frames that merely pass.
 */
namespace Tidefin.Game.Tests.Gameplay;

public sealed class ObjectiveAndCountdownTests
{
    private static (InstructionManager Typewriter, GameObject OkButton) Typewriter(float letterPause)
    {
        var holder = new GameObject("objective");
        var text = holder.AddComponent<UiText>();
        var okButton = new GameObject("OK");
        // Hidden from the start, so a button found active later was shown by the typewriter.
        okButton.SetActive(false);
        var typewriter = holder.AddComponent<InstructionManager>(typing =>
        {
            typing._text = text;
            typing.letterPause = letterPause;
            typing.OkButton = okButton;
        });
        return (typewriter, okButton);
    }

    /// <summary>
    /// Turns the loudness heard on the left into a count: three clicks give 3 x ClickLevel, which
    /// divides back to 3. Rounding absorbs float error in the mix.
    /// </summary>
    private static int ClicksHeard(LevelScene scene) =>
        (int)MathF.Round(TestClips.Heard(scene.Fixture.Engine).Left / LevelScene.ClickLevel);

    [Fact]
    public void Each_character_clicks_once_and_the_OK_button_waits_for_the_last_pause_in_game_time()
    {
        using var scene = new LevelScene(1, servicesOnly: true);
        var (typewriter, okButton) = Typewriter(letterPause: 1f);
        scene.Step();

        typewriter.WriteText("abc");
        Assert.Equal(("a", 1), (typewriter._text.Text, ClicksHeard(scene)));

        Assert.True(scene.Fixture.Host.RunUntil(() => typewriter._text.Text == "abc", 100));
        Assert.Equal(3, ClicksHeard(scene));
        Assert.False(okButton.ActiveSelf);

        // The text is complete, but its last one-second pause is still running. With game time
        // stopped, ten seconds of frames must not finish it.
        Time.TimeScale = 0f;
        scene.RunSeconds(10);
        Assert.False(okButton.ActiveSelf);

        Time.TimeScale = 1f;
        // One second of frames covers the whole letterPause of 1, and the click count stays 3
        // because the button appears without a sound.
        scene.Step(LevelScene.FramesPerSecond);
        Assert.True(okButton.ActiveSelf);
        Assert.Equal(("abc", 3), (typewriter._text.Text, ClicksHeard(scene)));
    }

    [Fact]
    public void Time_scale_0_holds_the_typewriter_between_characters()
    {
        using var scene = new LevelScene(1, servicesOnly: true);
        var (typewriter, _) = Typewriter(letterPause: 1f);
        scene.Step();
        typewriter.WriteText("abc");
        // Two frames at four a second are 0.5 s, short of the one-second pause, so "b" is still
        // due when time stops.
        scene.Step(2);

        Time.TimeScale = 0f;
        scene.RunSeconds(10);

        Assert.Equal(("a", 1), (typewriter._text.Text, ClicksHeard(scene)));
    }

    [Fact]
    public void An_empty_objective_shows_the_OK_button_at_once_and_silently()
    {
        using var scene = new LevelScene(1, servicesOnly: true);
        var (typewriter, okButton) = Typewriter(letterPause: 1f);
        scene.Step();
        // Old text left in place shows that writing an empty objective also clears the display.
        typewriter._text.Text = "old";

        typewriter.WriteText("");

        Assert.Equal(("", true, 0), (typewriter._text.Text, okButton.ActiveSelf, ClicksHeard(scene)));
    }

    private static TimerScript Countdown(float targetTime)
    {
        var holder = new GameObject("countdown");
        var text = holder.AddComponent<UiText>();
        return holder.AddComponent<TimerScript>(timer => (timer.TargetTime, timer.TimeText) = (targetTime, text));
    }

    [Fact]
    public void A_countdown_from_90_shows_01_30_first_and_ends_the_level_once()
    {
        using var scene = new LevelScene(1);
        scene.Step();
        // Set to 0 before the timer exists, so the scale of 1 read after the next step must come
        // from the timer starting.
        Time.TimeScale = 0f;
        var timer = Countdown(90f);

        scene.Step();
        Assert.Equal(("01:30", 1f), (timer.TimeText.Text, Time.TimeScale));

        // 90 s at four frames a second reach 0.1 or below on the 360th stepping frame.
        scene.Step(359);
        // 359 steps of 0.25 s take off 89.75 s and leave 0.25. The first step took nothing off,
        // since its frame began at time scale 0.
        Assert.Equal((0.25f, 0), (timer.TargetTime, scene.GameOvers));
        scene.Step();
        Assert.Equal((0f, 1, "00:00"), (timer.TargetTime, scene.GameOvers, timer.TimeText.Text));
        Assert.True(timer.StopTimer);

        // Lets game time run again, so the unchanged values below show that the countdown is over
        // and not merely paused.
        Time.TimeScale = 1f;
        scene.RunSeconds(5);
        Assert.Equal((0f, 1), (timer.TargetTime, scene.GameOvers));
    }

    [Fact]
    public void The_countdown_ends_at_a_tenth_of_a_second_not_at_zero()
    {
        using var scene = new LevelScene(1);
        // Both 0.125 and the 0.34375 below are exact in binary, so the remaining time can be
        // compared without a tolerance.
        scene.Fixture.Host.FrameSeconds = 0.125f;
        scene.Step();
        var timer = Countdown(0.34375f);

        scene.Step();
        Assert.Equal((0.21875f, 0), (timer.TargetTime, scene.GameOvers));
        // 0.21875 - 0.125 leaves 0.09375, which is under a tenth but above zero, and the level
        // ends there.
        scene.Step();

        Assert.Equal((0.09375f, 1), (timer.TargetTime, scene.GameOvers));
    }

    [Fact]
    public void Stopping_the_countdown_freezes_its_display_and_it_never_ends_the_level()
    {
        using var scene = new LevelScene(1);
        scene.Step();
        var timer = Countdown(3f);
        scene.Step(3);
        var shown = (timer.TimeText.Text, timer.TargetTime);

        timer.StopTimer = true;
        // About 2.25 s were left after three frames, so ten seconds would have ended a running
        // countdown.
        scene.RunSeconds(10);

        Assert.Equal(shown, (timer.TimeText.Text, timer.TargetTime));
        Assert.Equal(0, scene.GameOvers);
    }
}
