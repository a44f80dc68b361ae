/*
 * Covers EnemyController's chase, turning and firing, and the ray, push and log line of
 * GunShooting. Most enemy tests build an EnemyArena inside a PhysicsScene, step once so the
 * components start, place the mermaid and then step on. The enemy fires through the static
 * GunShooting.instance, so a gun created in the test is picked up without being passed along, and
 * that reference is dropped when the scene is disposed. A hit is recognised by its line in the log
 * or by the velocity it leaves on the body.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class EnemyAndGunTests
{
    private const string HitLine = "Lage Lage";
    private static readonly Vector3 LastWalk = new(0f, 1f, -6f);

    /// <summary>
    /// The two distances bracket the range of ten units, with the same setup on both sides.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10.1f, false)]
    public void Within_ten_units_the_enemy_chases_turns_and_fires_beyond_it_only_finishes_its_last_walk(float distance, bool chases)
    {
        using var scene = new PhysicsScene();
        var arena = new EnemyArena(enemySpeed: 3f);
        EnemyArena.Gun(new Vector3(0f, 1f, 0f), Vector3.UnitX);
        // A delay of zero makes the enemy ready to fire on the first frame in which she is in
        // range.
        arena.Controller.FireDelay = 0f;
        scene.Step();
        // Gives the enemy a walk to finish, so the far case can show that it keeps this
        // destination and does not stop.
        arena.Agent.GoTo(LastWalk);
        arena.PlaceMermaid(new Vector3(distance, 0f, 0f));
        var herPosition = arena.Mermaid.Transform.Position;
        var angleBefore = arena.AngleToMermaid();

        scene.Step();
        // Captured after a single frame, before the long run changes it: the destination, whether
        // the delay was set again by a shot, and the number of hits.
        var chaseStarted = (arena.Agent.Destination, arena.Controller.FireDelay > 0f, scene.Lines(LogLevel.Info).Count(line => line == HitLine));
        var angleAfterOneFrame = arena.AngleToMermaid();
        // At speed 3 four seconds cover 12 units, enough for the chase of 9.9 as well as the walk
        // of 6.
        scene.Fixture.Host.RunSeconds(4f);

        if (chases)
        {
            Assert.Equal((herPosition, true, 1), chaseStarted);
            Assert.True(angleAfterOneFrame < angleBefore - 5f, $"turned from {angleBefore} to {angleAfterOneFrame} degrees");
            Assert.InRange(Vector3.Distance(arena.Enemy.Transform.Position, arena.Mermaid.Transform.Position), 0f, 1f);
        }
        else
        {
            Assert.Equal((LastWalk, false, 0), chaseStarted);
            Assert.InRange(Vector3.Distance(LastWalk, arena.Enemy.Transform.Position), 0f, 2e-3f);
            // The delay is still exactly zero, so it neither counts down nor is set again while
            // she is out of range.
            Assert.Equal(0f, arena.Controller.FireDelay);
        }
    }

    /// <summary>
    /// The enemy starts at 90 degrees to her, and each frame leaves the share 1 - factor of the
    /// angle. With frames of 0.02 s the factor is 0.1, giving 81 degrees, then 72.9, and so on.
    /// </summary>
    [Fact]
    public void The_enemy_turns_about_its_vertical_axis_by_five_times_the_frame_time_of_the_angle_left()
    {
        using var scene = new PhysicsScene();
        var arena = new EnemyArena(enemySpeed: 0f);
        // Neither shots nor, with speed 0, walking can now disturb the angle, so turning alone
        // changes it.
        arena.Controller.FireDelay = float.MaxValue;
        scene.Step();
        arena.PlaceMermaid(new Vector3(5f, 3f, 0f));
        var factor = 5f * Time.FixedDeltaTime;

        var angles = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Step();
            angles.Add(arena.AngleToMermaid());
        }

        for (var frame = 0; frame < angles.Count; frame++)
        {
            Assert.Equal(90f * MathF.Pow(1f - factor, frame + 1), angles[frame], 0.3f);
        }

        // She stands three units higher, so an enemy that aimed at her directly would tilt. Its up
        // direction must stay vertical.
        Assert.InRange(Vector3.Distance(Vector3.UnitY, arena.Enemy.Transform.Up), 0f, 1e-5f);
    }

    [Fact]
    public void While_she_stays_in_range_the_enemy_fires_every_three_seconds_and_each_hit_logs_once()
    {
        using var scene = new PhysicsScene();
        var arena = new EnemyArena(enemySpeed: 0f);
        EnemyArena.Gun(new Vector3(0f, 1f, 0f), Vector3.UnitX);
        arena.Controller.FireDelay = 0f;
        scene.Step();
        arena.PlaceMermaid(new Vector3(5f, 0f, 0f));

        var hitsAt = new List<int>();
        for (var frame = 0; frame < 500; frame++)
        {
            var before = scene.Lines(LogLevel.Info).Count(line => line == HitLine);
            scene.Step();
            if (scene.Lines(LogLevel.Info).Count(line => line == HitLine) > before)
            {
                hitsAt.Add(frame);
            }
        }

        // Hits fall near frames 0, 150, 300 and 450, which makes four within 500. A gap of 151 is
        // allowed because the delay is a sum of rounded frame times.
        Assert.Equal(4, hitsAt.Count);
        Assert.All(hitsAt.Zip(hitsAt.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 150, 151));
    }

    public enum Target
    {
        Body,
        WallBeforeBody,
    }

    /// <summary>
    /// A surface at exactly 100 units is still hit and one at 101 is not. In the wall case the body
    /// is well within range, so only the wall can explain the missing push.
    /// </summary>
    [Theory]
    [InlineData(Target.Body, 100f, true)]
    [InlineData(Target.Body, 101f, false)]
    [InlineData(Target.WallBeforeBody, 50f, false)]
    public void The_shot_pushes_the_first_body_it_meets_within_a_hundred_units_and_nothing_behind_a_wall(Target target, float surfaceDistance, bool pushed)
    {
        using var scene = new PhysicsScene();
        var gun = EnemyArena.Gun(Vector3.Zero, Vector3.UnitX);
        // The body has a radius of 0.5, so its centre lies that much beyond the surface the ray
        // should meet. The wall, one unit thick, is placed by the same rule.
        var body = PhysicsScene.Visitor("Target", "Untagged", new Vector3(surfaceDistance + 0.5f, 0f, 0f));
        if (target == Target.WallBeforeBody)
        {
            body.Transform.Position = new Vector3(surfaceDistance + 10f, 0f, 0f);
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(surfaceDistance + 0.5f, 0f, 0f);
            wall.AddComponent<CollisionBox>(b => b.Size = new Vector3(1f, 6f, 6f));
        }

        scene.Step();
        gun.gunShoot();
        scene.Step(3);

        var velocity = body.GetComponent<PhysicsBody>()!.Velocity;
        Assert.Equal(pushed ? 1 : 0, scene.Lines(LogLevel.Info).Count(line => line == HitLine));
        // A force of one for one step on this body gives a speed equal to the step time. Three
        // steps have run, so a push that lasted longer would show as a higher speed.
        Assert.Equal(pushed ? Time.FixedDeltaTime : 0f, velocity.X, 1e-5f);
    }

    [Fact]
    public void A_glancing_hit_pushes_with_a_force_of_one_against_the_surface_normal_for_one_step()
    {
        using var scene = new PhysicsScene();
        // The ray runs 0.3 above the sphere's centre. With radius 0.5 it meets the surface 0.4
        // before the centre, which gives the normal its parts 0.4 / 0.5 = 0.8 and 0.3 / 0.5 = 0.6.
        var gun = EnemyArena.Gun(new Vector3(0f, 0.3f, 0f), Vector3.UnitX);
        var body = PhysicsScene.Visitor("Target", "Untagged", new Vector3(20f, 0f, 0f)).GetComponent<PhysicsBody>()!;
        scene.Step();

        gun.gunShoot();
        scene.Step(2);
        var afterShot = body.Velocity;
        scene.Step(5);

        // The ray meets the sphere of radius 0.5 where its outward normal is (-0.8, 0.6, 0).
        var expected = new Vector3(0.8f, -0.6f, 0f) * Time.FixedDeltaTime;
        Assert.InRange(Vector3.Distance(expected, afterShot), 0f, 1e-4f * Time.FixedDeltaTime);
        Assert.Equal(afterShot, body.Velocity);
    }

    /// <summary>
    /// Attempts come at about 0, 3 and 6 seconds of the 7, hence three errors: the delay starts
    /// again even when there is no gun to fire.
    /// </summary>
    [Fact]
    public void Without_a_gun_the_chase_runs_and_each_shot_attempt_logs_one_error()
    {
        using var scene = new PhysicsScene();
        Assert.False(EngineObject.Exists(GunShooting.instance));
        var arena = new EnemyArena(enemySpeed: 3f);
        arena.Controller.FireDelay = 0f;
        scene.Step();
        arena.PlaceMermaid(new Vector3(6f, 0f, 0f));

        scene.Fixture.Host.RunSeconds(7f);

        var errors = scene.Lines(LogLevel.Error);
        Assert.Equal(3, errors.Count);
        Assert.All(errors, line => Assert.Contains("no gun", line, StringComparison.Ordinal));
        // Height is set to 1 on both sides, so just the ground position of the destination is
        // compared.
        Assert.Equal(arena.Mermaid.Transform.Position with { Y = 1f }, arena.Agent.Destination!.Value with { Y = 1f });
        Assert.InRange(Vector3.Distance(arena.Enemy.Transform.Position, arena.Mermaid.Transform.Position), 0f, 1.1f);
        Assert.DoesNotContain(HitLine, scene.Lines(LogLevel.Info));
    }

    [Fact]
    public void Without_a_tagged_mermaid_the_enemy_logs_once_and_stands_still()
    {
        using var scene = new PhysicsScene();
        var arena = new EnemyArena(enemySpeed: 3f);
        // The tag goes before the first step, so the enemy's search for her already fails when it
        // starts. At three units she would otherwise be chased.
        arena.Mermaid.Tag = "Untagged";
        arena.PlaceMermaid(new Vector3(3f, 0f, 0f));

        scene.Fixture.Host.RunSeconds(2f);

        Assert.Single(scene.Lines(LogLevel.Error), line => line.Contains("\"Player\"", StringComparison.Ordinal));
        Assert.Null(arena.Agent.Destination);
        Assert.Equal(new Vector3(0f, 1f, 0f), arena.Enemy.Transform.Position);
    }

    [Fact]
    public void The_gun_enemies_fire_is_the_last_one_created_and_is_let_go_when_the_run_ends()
    {
        // Disposed by hand in a finally block, because the last assertion has to run after the
        // scene has ended.
        var scene = new PhysicsScene();
        try
        {
            EnemyArena.Gun(Vector3.Zero, Vector3.UnitX);
            var second = EnemyArena.Gun(Vector3.Zero, Vector3.UnitZ);

            Assert.Same(second, GunShooting.instance);
        }
        finally
        {
            scene.Dispose();
        }

        Assert.Null(GunShooting.instance);
    }
}
