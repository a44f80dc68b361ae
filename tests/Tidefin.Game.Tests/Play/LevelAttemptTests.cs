/*
 * Starts the level scene with numbers inside and just outside the range, then reads the resolved
 * level back from the stage, the managers, the cameras, the readout and the log. They must agree
 * on one level, although some hold its number from one and others its index from zero.
 */
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The level scene resolves the level asked for once, and every reader in it plays that one.</summary>
public sealed class LevelAttemptTests
{
    /// <summary>
    /// The level asked for, the level played and whether a warning is due. Both ends of the range
    /// are here, with the first number beyond each.
    /// </summary>
    public static TheoryData<int, int, bool> Asked => new()
    {
        { 0, 1, true },
        { 1, 1, false },
        { 10, 10, false },
        { 11, 1, true },
    };

    [Theory]
    [MemberData(nameof(Asked))]
    public void A_level_outside_one_to_ten_is_one_warning_and_level_one_and_every_reader_plays_the_resolved_level(int asked, int played, bool warned)
    {
        using var run = LevelRun.Into(asked);
        var stage = GameEngine.Current.Scenes.FindFirst<LevelStage>()!;
        var attempt = stage.Attempt;
        var manager = GamePlayManager.Instance;

        Assert.Equal((played, played - 1), (attempt.Number, attempt.Index));
        Assert.Same(LevelPlans.All[played - 1], attempt.Plan);
        Assert.Same(stage.Trees[played - 1], attempt.Tree);
        Assert.Equal(LevelPlans.All[played - 1].BudgetSeconds, attempt.BudgetSeconds);
        Assert.Equal(played, GameManager.Instance.CurrentLevel);
        Assert.Equal(((Levels)(played - 1), played - 1), (manager.CurrentLevel, manager._level));
        // Collects the index of each active level, so the comparison fails if a second one is
        // active as well as if the right one is not.
        Assert.Equal([played - 1], Enumerable.Range(0, LevelNumbers.Count).Where(i => manager.AllLevels[i].ActiveSelf));
        Assert.Equal([played - 1], Enumerable.Range(0, LevelNumbers.Count).Where(i => manager.CutCams[i].ActiveSelf));
        Assert.StartsWith($"Level {played} · ", stage.Hud.LevelName.Text, StringComparison.Ordinal);
        Assert.Contains($"Level is {played - 1}", run.Fixture.Lines(LogLevel.Info));
        var warnings = run.Fixture.Lines(LogLevel.Warning).Where(line => line.Contains("no level", StringComparison.Ordinal)).ToList();
        Assert.Equal(warned ? [$"There is no level {asked}; level 1 is played."] : [], warnings);
        // The objective appears bit by bit, so the wait is for the whole text.
        Assert.True(run.Fixture.Host.RunUntil(() => UIManager.instance.Instructions._text.Text == attempt.Plan.Objective, 2000), "The objective typed is not the played level's.");
    }
}
