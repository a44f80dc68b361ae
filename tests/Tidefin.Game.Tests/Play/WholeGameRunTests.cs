/*
 * Wins each level with the autopilot and moves on by raising the same button clicks a player would
 * cause. One LevelRun lasts the whole way, so progress saved by one level has to unlock the next
 * one's tile. Each pass waits for the level, adds an autopilot, waits for the win panel, then goes
 * through Next and the level selection.
 */
using System.Globalization;
using System.Text.Json;
using Tidefin.Content.Autoplay;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The whole game in one sitting: every level won by the autopilot in turn, moving on as a player does.</summary>
public sealed class WholeGameRunTests
{
    /// <summary>
    /// A limit in frames, so a stuck autopilot fails the test instead of hanging it.
    /// </summary>
    private const int FramesPerLevel = 20000;

    [Fact]
    public void All_ten_levels_are_won_in_a_row_through_the_win_panels_next_and_the_level_selection_and_the_record_ends_at_ten()
    {
        using var run = LevelRun.Into(LevelNumbers.First);
        var host = run.Fixture.Host;
        var won = new List<int>();

        for (var level = LevelNumbers.First; level <= LevelNumbers.Count; level++)
        {
            Assert.True(host.RunUntil(() => InLevel(level), 3000), $"Level {level} never started.");
            new GameObject("Autopilot").AddComponent<Autopilot>();
            // Looked up afresh on each pass, after InLevel holds, because the scene has changed
            // since the last level.
            var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel;
            Assert.True(host.RunUntil(() => levelUp.Transform.Parent!.GameObject.ActiveSelf, FramesPerLevel), $"Level {level} was not won.");
            won.Add(GameManager.Instance.LevelCompleted);
            // The last win has no next level to open, so the loop ends before looking for Next.
            if (level == LevelNumbers.Count)
            {
                break;
            }

            levelUp.Transform.Find("Next")!.GameObject.GetComponent<Button>()!.Clicked.Raise();
            Assert.True(host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "LevelSelection", 600), $"Next after level {level} did not lead to the level selection.");
            var name = (level + 1).ToString(CultureInfo.InvariantCulture);
            Button? tile = null;
            // The search is repeated until the tile both exists and is interactable; the pattern
            // also turns down null, so a scene still being filled just means another try.
            Assert.True(host.RunUntil(() => (tile = GameEngine.Current.Scenes.FindAll<Button>().FirstOrDefault(b => b.GameObject.Name == name)) is { Interactable: true }, 600), $"Level {level + 1} stayed locked.");
            tile!.Clicked.Raise();
        }

        var record = JsonDocument.Parse(Settings.GetString("GameData")).RootElement;
        Assert.Equal(Enumerable.Range(LevelNumbers.First, LevelNumbers.Count), won);
        Assert.Equal(LevelNumbers.Count, record.GetProperty("LevelCompleted").GetInt32());
    }

    /// <summary>
    /// The stage is checked last, as the scene name and level number alone do not show that there
    /// is a HUD to read.
    /// </summary>
    private static bool InLevel(int level) =>
        GameEngine.Current.Scenes.Current.Name == "GamePlay"
        && GameManager.Instance.CurrentLevel == level
        && GameEngine.Current.Scenes.FindFirst<LevelStage>() is not null;
}
