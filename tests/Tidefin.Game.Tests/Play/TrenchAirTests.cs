/*
 * Follows the trench's air timer from the fly-over to the end of the level. The timer must stay
 * inactive and full until play is confirmed, then count down while she is given no input. When it
 * reaches zero the game over panel must open once, with the level's own clock still holding time.
 */
using Tidefin.Content.Level;
using Tidefin.Content.Level.Places.Trench;

namespace Tidefin.Game.Tests.Play;

/// <summary>The trench's second clock: her air, which starts with play and ends the level on its own when it runs out.</summary>
public sealed class TrenchAirTests
{
    private const int Trench = 7;

    [Fact]
    public void The_air_waits_through_the_fly_over_then_held_still_she_runs_out_and_the_air_alone_ends_the_level()
    {
        using var run = LevelRun.Into(Trench);
        var timer = GamePlayManager.Instance.AllLevels[Trench - 1].GetComponentInChildren<TimerScript>(includeInactive: true)!;
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var gameOvers = 0;
        // Counts the event itself, since an open panel would look the same after a second game
        // over.
        UIManager.instance.OnGameOverEvent.Add(UIManager.instance, () => gameOvers++);

        run.Fixture.Host.RunSeconds(3f);
        Assert.False(timer.GameObject.ActiveInHierarchy);
        Assert.Equal(TrenchDressing.AirSeconds, timer.TargetTime);

        run.Confirm();
        var startedAt = Time.GameTime;
        Assert.True(timer.GameObject.ActiveInHierarchy);
        run.Fixture.Host.RunSeconds(TrenchDressing.AirSeconds / 2f);
        Assert.False(hud.GameOverPanel.ActiveInHierarchy);
        Assert.InRange(timer.TargetTime, (TrenchDressing.AirSeconds / 2f) - 0.2f, (TrenchDressing.AirSeconds / 2f) + 0.1f);

        // About half the air is left here, so a limit of the full time at 60 frames a second
        // leaves ample slack.
        Assert.True(run.Fixture.Host.RunUntil(() => hud.GameOverPanel.ActiveInHierarchy, 60 * (int)TrenchDressing.AirSeconds), "The air never ran out.");
        var ranFor = Time.GameTime - startedAt;
        // The extra second gives a repeated game over the chance to be counted; ranFor is taken
        // before it.
        run.Fixture.Host.RunSeconds(1f);

        Assert.InRange(ranFor, TrenchDressing.AirSeconds - 0.2f, TrenchDressing.AirSeconds);
        Assert.Equal(1, gameOvers);
        Assert.True(timer.StopTimer);
        Assert.Equal("00:00", timer.TimeText.Text);
        Assert.True(GamePlayManager.Instance.EachLevelTimer[Trench - 1] > 0f, "The level's own clock had not run out.");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Out of air!", hud.GameOverPanel.Transform.Find("Title")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.False(hud.LevelUpPanel.ActiveInHierarchy);
    }
}
