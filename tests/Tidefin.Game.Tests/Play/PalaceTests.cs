using System.Numerics;
using System.Text.Json;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The palace as played: its crown jewels taken one by one, and the crown over the throne as the other way to win.</summary>
public sealed class PalaceTests
{
    private const int Level = 10;

    [Fact]
    public void Sinking_onto_the_crown_wins_the_level_and_saves_it_without_a_time_bonus_or_a_leaderboard_post()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        run.Fixture.Host.RunSeconds(1f);
        var crown = GameEngine.Current.Scenes.FindFirst<MarkerTriggerScript>()!.Transform;
        var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel.Transform.Parent!.GameObject;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var score = ScoreManager.Instance.Score;
        var clock = GamePlayManager.Instance.EachLevelTimer[Level - 1];

        // Let go above the crown: with no thrust held she sinks onto it.
        run.Mermaid.Transform.Position = crown.Position + new Vector3(0f, 3.5f, 0f);
        body.Velocity = Vector3.Zero;
        var won = run.Fixture.Host.RunUntil(() => levelUp.ActiveSelf, 600);
        var record = JsonDocument.Parse(Settings.GetString("GameData")).RootElement;

        Assert.True(won, "Touching the crown did not win the level.");
        Assert.True(clock > 60f, $"only {clock} seconds were left");
        Assert.Equal((0, 0f), (GamePlayManager.Instance.StageCount, Time.TimeScale));
        Assert.Equal((Level, Level), (GameManager.Instance.LevelCompleted, Settings.GetInt("LevelCompleted")));
        Assert.Equal(Level, record.GetProperty("LevelCompleted").GetInt32());
        Assert.Equal(score, ScoreManager.Instance.Score);
        Assert.DoesNotContain(run.Fixture.Lines(LogLevel.Info), line => line.StartsWith("Game services: reporting", StringComparison.Ordinal));
        Assert.False(levelUp.Transform.Find("Level up panel/Next")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reaching_a_crown_jewel_counts_its_stage_and_takes_only_that_jewel()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var jewels = GameEngine.Current.Scenes.FindAll<Rotate>().Where(r => r.GameObject.Name == "Crown jewel").ToList();
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;

        run.Mermaid.Transform.Position = jewels[2].Transform.Position + new Vector3(1.5f, 0f, 0f);
        body.Velocity = Vector3.Zero;
        run.Fixture.Host.RunSeconds(1f);

        Assert.Equal(5, jewels.Count);
        Assert.Equal(1, GamePlayManager.Instance.StageCount);
        Assert.Equal([true, true, false, true, true], jewels.Select(j => j.GameObject.ActiveSelf));
        Assert.True(GameEngine.Current.Scenes.FindFirst<MarkerTriggerScript>()!.GameObject.ActiveInHierarchy);
    }
}
