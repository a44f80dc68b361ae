/*
 * Plays level 6 in three ways. The first test sets her down on each stage position in turn and
 * notes what the shells and the win panel show. The second lets her be and samples the jellyfish
 * through a full drift, gathering each breach of their bounds as text. The third hands the level
 * to the autopilot and counts pushes until the level is won.
 */
using System.Numerics;
using Tidefin.Content.Autoplay;
using Tidefin.Content.Creatures;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// The jellyfish fields as played: each glowing shell goes once she reaches it, the jellyfish keep to open water
/// over their whole drift, and they lie across the way she is led.
/// </summary>
public sealed class JellyfishFieldsTests
{
    private const int Level = 6;

    [Fact]
    public void Reaching_a_shell_counts_its_stage_and_hides_only_that_shell_and_the_second_wins_the_level()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        var shells = tree.Root.Transform.Children.Where(c => c.GameObject.Name == "Glowing shell").ToList();
        var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel.Transform.Parent!.GameObject;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var seen = new List<(int Stages, bool FirstShown, bool SecondShown, bool Won)>();

        foreach (var stage in tree.StagePositions)
        {
            // She is moved straight onto the stage and stopped there, so that she stays in place
            // during the three frames given for the stage to count.
            run.Mermaid.Transform.Position = stage;
            body.Velocity = Vector3.Zero;
            run.Fixture.Step(3);
            seen.Add((GamePlayManager.Instance.StageCount, shells[0].GameObject.ActiveSelf, shells[1].GameObject.ActiveSelf, levelUp.ActiveSelf));
        }

        Assert.Equal(2, shells.Count);
        // Shells come in child order and stages in plan order; this ties the first of each
        // together, so the flags below speak of the right shell.
        Assert.True(Vector2.Distance(Flat(shells[0].Position), Flat(tree.StagePositions[0])) < 1f);
        Assert.Equal([(1, false, true, false), (2, false, false, true)], seen);
    }

    [Fact]
    public void Over_a_whole_drift_every_jellyfish_keeps_its_tentacles_off_the_sand_and_stays_inside_the_basin_below_the_lift()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        var jellies = GameEngine.Current.Scenes.FindAll<Jellyfish>().ToList();
        var faults = new HashSet<string>();

        // One drift there and back takes sixteen seconds.
        for (var frame = 0; frame < 17 * 60; frame += 5)
        {
            // Five frames to a sample make 204 samples over 1020 frames, a second more than one
            // full drift.
            run.Fixture.Step(5);
            foreach (var jelly in jellies)
            {
                var at = jelly.Transform.Position;
                // The height in the world of the lowest tentacle point. Each mesh point goes
                // through the tentacles' own transform, as the jellyfish's position says nothing
                // of how far the tips hang down.
                var lowest = jelly.Tentacles.GameObject.GetComponent<MeshVisual>()!.Mesh!.Positions.Min(p => Vector3.Transform(p, jelly.Tentacles.LocalToWorld).Y);
                var sand = tree.Floor.On(at.X, at.Z).Y;
                // Three bounds in one: tips not under the sand right below the jellyfish, its
                // position no higher than 100, and not outside the basin, where Inside turns
                // negative.
                if (lowest < sand || at.Y > 100f || tree.Plan.Basin.Inside(Flat(at)) < 0f)
                {
                    faults.Add($"{jelly.GameObject.Name} at {at}: tips {lowest:0.00}, sand {sand:0.00}");
                }
            }
        }

        // With no jellyfish found there would be no faults either, so the count is needed to give
        // the next line its meaning.
        Assert.True(jellies.Count >= 30, $"only {jellies.Count} jellyfish");
        Assert.Empty(faults);
    }

    [Fact]
    public void On_the_autopilots_way_to_the_shells_jellyfish_push_her_and_she_still_wins()
    {
        using var run = LevelRun.Into(Level);
        // Nothing here calls Confirm, so the autopilot has to get past the objective by itself.
        new GameObject("Autopilot").AddComponent<Autopilot>();
        var pushes = GameEngine.Current.Scenes.FindAll<TouchPush>().ToList();
        var last = pushes.Select(p => p.LastPush).ToArray();
        var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel.Transform.Parent!.GameObject;
        var pushed = 0;

        // The condition also does the counting: each time it is asked, a LastPush that differs
        // from the one last seen adds one push, and the win panel ends the run.
        var won = run.Fixture.Host.RunUntil(
            () =>
            {
                for (var i = 0; i < pushes.Count; i++)
                {
                    if (pushes[i].LastPush != last[i])
                    {
                        last[i] = pushes[i].LastPush;
                        pushed++;
                    }
                }

                return levelUp.ActiveSelf;
            },
            20000);

        Assert.True(won, "The level was not won.");
        Assert.True(pushed > 0, "no jellyfish touched her");
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
