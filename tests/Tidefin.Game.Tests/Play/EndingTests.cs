/*
 * Wins a level by reporting its planned stages to the manager one by one, then watches the closing
 * screen on the game's own clock. The same steps run for level 9, where the screen must stay
 * hidden, and for level 10, where its totals are compared with the score and coin managers. Home
 * is pressed last, because it leaves the level scene that the other checks read.
 */
using System.Globalization;
using Tidefin.Content.Ending;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The ending: the closing screen with the game's totals after the last level, and nowhere else.</summary>
public sealed class EndingTests
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_moment_after_the_last_level_is_won_the_closing_screen_shows_the_totals_and_home_leads_to_the_main_menu(int level, bool ends)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var manager = GamePlayManager.Instance;
        var ending = GameEngine.Current.Scenes.FindFirst<ClosingScreen>()!;
        CoinsManager.Instance.Coins = 37;
        // One call stands for one stage reached, so the plan's own count is what wins the level.
        for (var i = 0; i < LevelPlans.For(level).Stages.Count; i++)
        {
            manager.Stage();
        }

        // Stops half a second before the screen is due; the 120 frames after it carry on well past
        // that moment.
        run.Fixture.Host.RunUntil(() => false, (int)((ClosingScreen.ShowsAfterSeconds - 0.5f) * 60f));
        var early = ending.Dialog.Holder.ActiveSelf;
        run.Fixture.Host.RunUntil(() => false, 120);

        Assert.False(early);
        Assert.Equal(ends, ending.Dialog.Holder.ActiveSelf);
        if (!ends)
        {
            return;
        }

        Assert.False(UIManager.instance.LevelupPanel.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("10 / 10", ending.Levels.Text);
        Assert.Equal(ScoreManager.Instance.Score.ToString(CultureInfo.InvariantCulture), ending.Score.Text);
        Assert.True(ScoreManager.Instance.Score > 0);
        Assert.Equal("37", ending.Coins.Text);
        Assert.Equal("All ten levels won. Thank you for playing!", ending.Dialog.Body!.Text);

        ending.Dialog.Buttons.Single(b => b.GameObject.Name == "Home").Clicked.Raise();
        Assert.True(run.Fixture.Host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "MainMenu", 600), "Home did not lead to the main menu.");
        Assert.Equal(1f, Time.TimeScale);
    }
}
