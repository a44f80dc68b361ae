/*
 * Runs Checkpoint zones through the physics step, both linked by a CheckpointController and alone.
 * A tagged visitor is moved into a zone and a step is run so that the contact is reported; the
 * chain then hides that checkpoint, shows the next and hands the arrow its new target.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class CheckpointChainTests
{
    private static readonly Vector3[] Places = [new(0f, 0f, 10f), new(10f, 0f, 0f), new(-10f, 0f, 0f)];

    [Fact]
    public void Three_checkpoints_show_one_at_a_time_with_the_arrow_turning_to_the_shown_one()
    {
        using var scene = new PhysicsScene();
        var checkpoints = Places.Select((place, i) => PhysicsScene.Zone($"Checkpoint {i}", place).AddComponent<Checkpoint>()).ToArray();
        var arrow = new GameObject("Arrow").AddComponent<LookAtTargetController>();
        new GameObject("Chain").AddComponent<CheckpointController>(chain =>
        {
            chain.CheckpointsList = checkpoints;
            chain.Arrow = arrow;
        });
        var mermaid = PhysicsScene.Visitor("Mermaid", "Player", PhysicsScene.FarAway);
        scene.Step();

        for (var i = 0; i < checkpoints.Length; i++)
        {
            // In round i just checkpoint i is active: for i = 1 the expected flags are false,
            // true, false.
            Assert.Equal(Enumerable.Range(0, 3).Select(j => j == i), checkpoints.Select(c => c.GameObject.ActiveSelf));
            Assert.Same(checkpoints[i].Transform, arrow.Target);
            // The arrow turns gradually, so it gets 60 steps. A dot product above 0.999 means it
            // is within about 2.6 degrees of the checkpoint.
            scene.Step(60);
            var towards = Vector3.Normalize(Places[i]);
            Assert.True(Vector3.Dot(towards, arrow.Transform.Forward) > 0.999f, $"arrow forward {arrow.Transform.Forward} for checkpoint {i}");

            mermaid.Transform.Position = Places[i];
            scene.Step();
            mermaid.Transform.Position = PhysicsScene.FarAway;
            scene.Step();
        }

        Assert.All(checkpoints, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(arrow.GameObject.ActiveSelf);

        // A passed checkpoint is hidden and reports nothing.
        mermaid.Transform.Position = Places[0];
        scene.Step(2);
        Assert.Equal(3, scene.Lines(LogLevel.Info).Count(line => line == "Activate"));
        Assert.Empty(scene.Lines(LogLevel.Error));
    }

    /// <summary>
    /// She stays inside for three steps, yet the line appears once: entering logs it, staying does
    /// not repeat it.
    /// </summary>
    [Fact]
    public void A_checkpoint_nobody_listens_to_only_logs()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Zone("Lonely", Vector3.Zero).AddComponent<Checkpoint>();
        PhysicsScene.Visitor("Mermaid", "Player", Vector3.Zero);

        scene.Step(3);

        Assert.Equal(["Activate"], scene.Lines(LogLevel.Info).Where(line => line == "Activate"));
        Assert.Empty(scene.Lines(LogLevel.Error));
    }
}
