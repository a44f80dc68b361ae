/*
 * Takes the focus from the headless window at different moments and compares the game's state
 * before and after. In play the result must match that of the pause button, so PauseIn runs the
 * same level once for each way and returns a snapshot taken before its run is disposed. With the
 * clock already stopped, or in the menus, the loss must leave the time scale as it was. The last
 * test is about key bindings: it moves Rise to another key and tries the old and the new one in
 * turn.
 */
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

public sealed class FocusLossTests
{
    private static HeadlessWindow Window => (HeadlessWindow)GameApp.Window;

    /// <summary>Pauses one way in level 1 in play and tells what it changed: time scale, the pause panel, the advert it brings up, and the lines logged from then on.</summary>
    private static (float TimeScale, bool Panel, bool Advert, List<string> Lines) PauseIn(string how)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        // Marks the end of the log so far, so that only lines written from the pause onwards are
        // compared.
        var before = run.Fixture.Log.Entries.Count;
        if (how == "button")
        {
            hud.Controls.Transform.Find("Pause button")!.GameObject.GetComponent<Button>()!.Clicked.Raise();
        }
        else
        {
            Window.IsFocused = false;
        }

        run.Fixture.Host.RunSeconds(2f);
        // A promotion picture's download ends in real time, on a busy machine sometimes within these two seconds.
        var lines = run.Fixture.Log.Entries.Skip(before).Select(entry => entry.Text).Where(line => line != "loop Terminated").ToList();
        return (Time.TimeScale, hud.PausePanel.Transform.Parent!.GameObject.ActiveSelf, Tidefin.Platform.StandInPlatform.Current.Overlay.FullScreen is not null, lines);
    }

    [Fact]
    public void Losing_the_focus_in_play_pauses_exactly_as_the_pause_button_does()
    {
        var byButton = PauseIn("button");
        var byFocus = PauseIn("focus");

        // Pins down what the button does first; otherwise two ways that both did nothing would
        // count as equal.
        Assert.Equal((0f, true, true), (byButton.TimeScale, byButton.Panel, byButton.Advert));
        Assert.Equal((byButton.TimeScale, byButton.Panel, byButton.Advert), (byFocus.TimeScale, byFocus.Panel, byFocus.Advert));
        Assert.Equal(byButton.Lines, byFocus.Lines);
    }

    [Theory]
    [InlineData("cut-scene")]
    [InlineData("paused")]
    [InlineData("won")]
    public void Losing_the_focus_while_the_clock_stands_still_changes_nothing(string moment)
    {
        using var run = LevelRun.Into(1);
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        if (moment != "cut-scene")
        {
            run.Confirm();
        }

        // The pause panel must be closed when the focus goes, since the last assertion wants it
        // inactive; that is why this case goes on from pausing through resuming to the control
        // selection.
        if (moment == "paused")
        {
            UIManager.instance.PauseClick();
            UIManager.instance.ResumeGame();
            UIManager.instance.ControlSelections();
        }
        else if (moment == "won")
        {
            UIManager.instance.OnLevelUpEvent.Raise();
        }

        run.Fixture.Step();
        // Taken after a frame has run, so whatever the chosen moment does to the time scale is
        // already in it.
        var scale = Time.TimeScale;

        Window.IsFocused = false;
        run.Fixture.Step(3);

        Assert.Equal(scale, Time.TimeScale);
        Assert.False(hud.PausePanel.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Losing_the_focus_in_the_menus_pauses_nothing()
    {
        using var fixture = GameFixture.WithGameContent();
        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Host.RunSeconds(0.5f);
        var before = fixture.Log.Entries.Count;

        Window.IsFocused = false;
        fixture.Host.RunSeconds(0.5f);

        Assert.Equal(1f, Time.TimeScale);
        // Leaving out the first letter lets the case-sensitive search match the word with a
        // capital or a small one.
        Assert.DoesNotContain(fixture.Log.Entries.Skip(before), entry => entry.Text.Contains("nterstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void Rise_bound_to_r_lifts_her_in_level_1_and_space_no_longer_does()
    {
        using var run = LevelRun.Into(1);
        // Slot 0 of Rise is rebound before play begins, so that Space has no part in the lift from
        // the first frame on.
        Input.Bindings.TryBind(InputActions.Rise, 0, Key.R, out _);
        run.Confirm();
        run.Fixture.Host.RunSeconds(1f);
        var input = GameEngine.Current.Input;

        input.SetKey(Key.Space, true);
        // Space gets four seconds, far longer than a lift-off from the start takes. It is then
        // released, and a second passes before R is pressed, so that a lift can be put down to one
        // key only.
        run.Fixture.Host.RunSeconds(4f);
        var liftedBySpace = !run.Controller.IsOnGround;
        input.SetKey(Key.Space, false);
        run.Fixture.Host.RunSeconds(1f);
        input.SetKey(Key.R, true);
        var liftedByR = run.Fixture.Host.RunUntil(() => !run.Controller.IsOnGround, 600);
        input.SetKey(Key.R, false);

        Assert.False(liftedBySpace);
        Assert.True(liftedByR, "She never lifted off with R.");
    }
}
