/*
 * Plays level 10 headless and checks its two ways of making progress, the crown and the jewels,
 * and that a column keeps her off. The tests confirm the objective, place her by hand near the
 * thing under test with her velocity cleared, and then let the game's own physics and triggers do
 * the rest. What she does is read back from the managers, the scene and the saved settings.
 */
using System.Numerics;
using System.Text.Json;
using Tidefin.Content.Level;
using Tidefin.Content.Level.Places.Palace;

namespace Tidefin.Game.Tests.Play;

/// <summary>The palace as played: its crown jewels taken one by one, and the crown over the throne as the other way to win.</summary>
public sealed class PalaceTests
{
    private const int Level = 10;

    /// <summary>The thrust she swims on: it holds her a few metres over the sand while she drives.</summary>
    private const float Cruise = 9.6f;

    [Fact]
    public void Sinking_onto_the_crown_wins_the_level_and_saves_it_without_a_time_bonus_or_a_leaderboard_post()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        run.Fixture.Host.RunSeconds(1f);
        var crown = GameEngine.Current.Scenes.FindFirst<MarkerTriggerScript>()!.Transform;
        var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel.Transform.Parent!.GameObject;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        // Score and clock are taken before the win. The clock must still show over 60 seconds,
        // otherwise an unchanged score would not prove that the time bonus was withheld.
        var score = ScoreManager.Instance.Score;
        var clock = GamePlayManager.Instance.EachLevelTimer[Level - 1];

        // Let go above the crown: with no thrust held she sinks onto it.
        run.Mermaid.Transform.Position = crown.Position + new Vector3(0f, 3.5f, 0f);
        body.Velocity = Vector3.Zero;
        var won = run.Fixture.Host.RunUntil(() => levelUp.ActiveSelf, 600);
        var record = JsonDocument.Parse(Settings.GetString("GameData")).RootElement;

        Assert.True(won, "Touching the crown did not win the level.");
        Assert.True(clock > 60f, $"only {clock} seconds were left");
        // A stage count of 0 shows that the crown alone won the level, with no jewel taken.
        Assert.Equal((0, 0f), (GamePlayManager.Instance.StageCount, Time.TimeScale));
        // The completed level is checked in three places: the manager in memory, its own setting,
        // and the JSON record saved under GameData.
        Assert.Equal((Level, Level), (GameManager.Instance.LevelCompleted, Settings.GetInt("LevelCompleted")));
        Assert.Equal(Level, record.GetProperty("LevelCompleted").GetInt32());
        Assert.Equal(score, ScoreManager.Instance.Score);
        Assert.DoesNotContain(run.Fixture.Lines(LogLevel.Info), line => line.StartsWith("Game services: reporting", StringComparison.Ordinal));
        Assert.False(levelUp.Transform.Find("Level up panel/Next")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Driving_straight_at_a_column_she_is_held_off_it_by_the_water_and_never_touches_it()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        // Single throws unless exactly one capsule stands within 0.1 of the first avenue column on
        // both axes, so the test cannot go on with the wrong obstacle.
        var column = GameEngine.Current.Scenes.FindAll<CollisionCapsule>().Select(c => c.Transform.Position)
            .Single(p => MathF.Abs(p.X - PalaceDressing.AvenueColumnX) < 0.1f && MathF.Abs(p.Z - PalaceDressing.AvenueColumns[0]) < 0.1f);
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        run.Mermaid.Transform.Position = new Vector3(column.X - 9f, column.Y + 3f, column.Z);
        run.Mermaid.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        body.Velocity = Vector3.Zero;
        run.Fixture.Step();
        var closest = float.MaxValue;
        var touched = false;

        Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            var thrust = run.Controller.EngineForce;
            // Keeps the thrust within 0.1 of Cruise: 9.4 presses up, 9.8 presses down and 9.6
            // leaves the axis at rest. Without this her height could drift and carry her over or
            // under the test.
            Input.OnScreen.SetAxis(InputAxes.Jump, thrust < Cruise - 0.1f ? 1f : thrust > Cruise + 0.1f ? -1f : 0f);
            run.Fixture.Step();
            var at = run.Mermaid.Transform.Position;
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(column.X, column.Z)));
            // Contact counts only when she is more than 1 above the column's position, so brushing
            // the sand is not taken for touching the column.
            touched |= run.Controller.IsOnGround && at.Y > column.Y + 1f;
        }

        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        Assert.False(touched);
        // The lower limit comes to 1.95 from the column's centre line. The upper one matters as
        // well: she begins 9 away, so a run in which she never swam would fail.
        Assert.InRange(closest, 1.3f + 0.45f + 0.2f, 4f);
    }

    [Fact]
    public void Reaching_a_crown_jewel_counts_its_stage_and_takes_only_that_jewel()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var jewels = GameEngine.Current.Scenes.FindAll<Rotate>().Where(r => r.GameObject.Name == "Crown jewel").ToList();
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;

        // Placed 1.5 to the side of the third jewel and given no drive. Index 2 matches the single
        // false in the list of jewels still active below.
        run.Mermaid.Transform.Position = jewels[2].Transform.Position + new Vector3(1.5f, 0f, 0f);
        body.Velocity = Vector3.Zero;
        run.Fixture.Host.RunSeconds(1f);

        Assert.Equal(5, jewels.Count);
        Assert.Equal(1, GamePlayManager.Instance.StageCount);
        Assert.Equal([true, true, false, true, true], jewels.Select(j => j.GameObject.ActiveSelf));
        // Taking a jewel must leave the crown active, so the other way to win stays open.
        Assert.True(GameEngine.Current.Scenes.FindFirst<MarkerTriggerScript>()!.GameObject.ActiveInHierarchy);
    }
}
