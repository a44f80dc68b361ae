/*
 * Checks how sharks and jellyfish treat the mermaid, each test in a fresh CreatureArena. Sharks
 * are followed through their navigation agent, the streak a shot draws, and the hit line in the
 * log; jellyfish through the time of their last push. Most waits are counted in physics steps
 * obtained from arena.Seconds. Readings that later steps would change are stored first and
 * asserted at the end.
 */
using System.Numerics;
using Tidefin.Content.Creatures;

namespace Tidefin.Game.Tests.Play;

public sealed class CreatureArenaTests
{
    [Fact]
    public void A_shark_chases_her_turns_to_her_and_every_three_seconds_a_drawn_shot_lands_on_her()
    {
        using var arena = new CreatureArena();
        var shark = arena.Shark(new Vector3(0f, 1.2f, 9f), yaw: 0f);
        var enemy = shark.GetComponent<EnemyController>()!;

        var shots = new List<(int Frame, float Length, float AimError)>();
        var hitClipFrames = new List<int>();
        var frames = (int)arena.Seconds(7f);
        for (var frame = 0; frame < frames; frame++)
        {
            // A change in FireDelay across one step is how the test knows that a shot was fired in
            // that step.
            var fired = enemy.FireDelay;
            arena.Step();
            if (enemy.FireDelay != fired)
            {
                var streak = GameEngine.Current.Scenes.FindFirst<ShotStreak>()!;
                var toHer = Vector3.Normalize(arena.Mermaid.Transform.Position - streak.Transform.Position);
                // The distance between two unit vectors is close to the angle in radians, so the
                // 0.02 allowed below is a little over one degree.
                shots.Add((frame, streak.Length, Vector3.Distance(streak.Transform.Forward, toHer)));
            }

            if (arena.Clip == "Sit hit 1")
            {
                hitClipFrames.Add(frame);
            }
        }

        Assert.Equal(2, shots.Count);
        Assert.Equal(2, arena.HitLines);
        // The one spare step allows for three seconds not falling exactly on a step.
        Assert.InRange(shots[1].Frame - shots[0].Frame, arena.Seconds(3f), arena.Seconds(3f) + 1);
        Assert.All(shots, shot =>
        {
            Assert.InRange(shot.AimError, 0f, 0.02f);
            Assert.InRange(shot.Length, 1f, 10f);
            // Her hit clip is looked for one step after the shot, not in the same one.
            Assert.Contains(shot.Frame + 1, hitClipFrames);
        });
        Assert.InRange(arena.DistanceTo(shark), 3f, 4.5f);
        // Height is dropped because the shark swims above her and only its turn towards her
        // counts. A dot product of 0.97 is about 14 degrees off.
        var heading = (arena.Mermaid.Transform.Position - shark.Transform.Position) with { Y = 0f };
        Assert.InRange(Vector3.Dot(Vector3.Normalize(heading), shark.Transform.Forward), 0.97f, 1f);
    }

    [Fact]
    public void A_sharks_shots_show_its_one_streak_again_each_time_and_it_is_gone_between_them()
    {
        using var arena = new CreatureArena();
        var shark = arena.Shark(new Vector3(0f, 1.2f, 9f), yaw: 0f);
        var enemy = shark.GetComponent<EnemyController>()!;

        var shown = new List<ShotStreak>();
        var liveALittleAfter = new List<int>();
        for (var frame = 0; frame < arena.Seconds(15f) && shown.Count < 3; frame++)
        {
            var fired = enemy.FireDelay;
            arena.Step();
            if (enemy.FireDelay != fired)
            {
                shown.Add(GameEngine.Current.Scenes.FindFirst<ShotStreak>()!);
                // A second is long enough for the streak to go and shorter than the three between
                // shots, so no shot slips by unseen. These steps come on top of the loop's own
                // count.
                arena.Step((int)arena.Seconds(1f));
                liveALittleAfter.Add(GameEngine.Current.Scenes.Count<ShotStreak>());
            }
        }

        Assert.Equal(3, shown.Count);
        // The same object each time, though none is live in between, means the streak is hidden
        // and shown again rather than rebuilt.
        Assert.All(shown, streak => Assert.Same(shown[0], streak));
        Assert.All(liveALittleAfter, live => Assert.Equal(0, live));
    }

    [Fact]
    public void Two_sharks_firing_in_the_same_frame_each_shoot_from_their_own_muzzle_at_her()
    {
        using var arena = new CreatureArena();
        // The two places mirror each other through the middle where she rests, both about 8.6
        // units away, so both sharks have the same chase and should fire together.
        GameObject[] sharks = [arena.Shark(new Vector3(-7f, 1.2f, 5f), yaw: 90f), arena.Shark(new Vector3(7f, 1.2f, -5f), yaw: -90f)];

        // Stops at the first step with any streak, so finding two right after proves that both
        // shots came in the same step.
        Assert.True(arena.Fixture.Host.RunUntil(() => GameEngine.Current.Scenes.Count<ShotStreak>() > 0, (int)arena.Seconds(4f)));

        var streaks = GameEngine.Current.Scenes.FindAll<ShotStreak>();
        Assert.Equal(2, streaks.Count);
        Assert.Equal(2, arena.HitLines);
        Assert.All(sharks, shark =>
        {
            var muzzle = shark.Transform.Find("Muzzle")!.Position;
            // Single fails on none as well as on two, so each muzzle must have a streak of its
            // own.
            var streak = Assert.Single(streaks, s => Vector3.Distance(s.Transform.Position, muzzle) < 0.2f);
            var toHer = Vector3.Normalize(arena.Mermaid.Transform.Position - streak.Transform.Position);
            Assert.InRange(Vector3.Distance(streak.Transform.Forward, toHer), 0f, 0.05f);
        });
    }

    [Fact]
    public void A_patrolling_shark_cruises_its_points_until_she_comes_in_sight_then_chases_her_at_full_speed()
    {
        using var arena = new CreatureArena();
        // The beat runs along z = 18 while she rests at the middle, so the shark never comes
        // nearer to her than 18 units. It is 36 units long, about 20 seconds at 1.8 units a
        // second, which fits in the 30 seconds run below.
        Vector3[] beat = [new(-18f, 0f, 18f), new(18f, 0f, 18f)];
        var shark = arena.Shark(new Vector3(-18f, 1.2f, 18f), yaw: 90f, beat);
        var agent = shark.GetComponent<NavigationAgent>()!;

        var fastest = 0f;
        var reachedFarEnd = false;
        for (var frame = 0; frame < arena.Seconds(30f); frame++)
        {
            arena.Step();
            fastest = MathF.Max(fastest, agent.Velocity.Length());
            // Latched, because the shark turns back after touching the far end and is elsewhere
            // when the loop finishes.
            reachedFarEnd |= Vector2.Distance(new Vector2(shark.Transform.Position.X, shark.Transform.Position.Z), new Vector2(18f, 18f)) < 0.1f;
        }

        // Puts her 8 units to the side of wherever the shark has got to, keeping her own height,
        // so the sighting does not depend on where the patrol stopped.
        var inSight = shark.Transform.Position with { Z = shark.Transform.Position.Z - 8f };
        arena.Mermaid.Transform.Position = inSight with { Y = arena.Mermaid.Transform.Position.Y };
        arena.Step((int)arena.Seconds(1f));
        // Taken after one second, while there is still distance to close; the final check expects
        // the shark to have drawn up 3 to 4.5 units from her.
        var chaseSpeed = agent.Velocity.Length();
        arena.Step((int)arena.Seconds(3f));

        Assert.True(reachedFarEnd, $"never reached the far end of its beat; it is at {shark.Transform.Position}");
        // The upper bound shows that it never broke into a chase while patrolling, since a chase
        // runs at 3 or more.
        Assert.InRange(fastest, 1.5f, 1.81f);
        Assert.InRange(chaseSpeed, 3f, 4.21f);
        Assert.InRange(arena.DistanceTo(shark), 3f, 4.5f);
    }

    [Fact]
    public void A_shot_blocked_by_a_wall_ends_at_the_wall_and_does_not_touch_her()
    {
        using var arena = new CreatureArena();
        var shark = arena.Shark(new Vector3(0f, 1.2f, 7f), yaw: 180f);
        var wall = new GameObject("Screen");
        // Centred at 2.5 and 0.4 thick, the screen turns a face at z = 2.7 to the shark and covers
        // the arena's full width, so there is no way round it.
        wall.Transform.Position = new Vector3(0f, 1.5f, 2.5f);
        wall.AddComponent<CollisionBox>(b => b.Size = new Vector3(2f * CreatureArena.HalfSize, 3f, 0.4f));

        Assert.True(arena.Fixture.Host.RunUntil(() => GameEngine.Current.Scenes.FindFirst<ShotStreak>() is not null, (int)arena.Seconds(4f)));
        var streak = GameEngine.Current.Scenes.FindFirst<ShotStreak>()!;
        // Start plus direction times length gives the z where the streak ends, which must lie
        // within 0.1 of the screen's near face.
        Assert.InRange(streak.Transform.Position.Z + (streak.Transform.Forward.Z * streak.Length), 2.6f, 2.8f);
        Assert.Equal(0, arena.HitLines);
        Assert.NotEqual("Sit hit 1", arena.Clip);
        Assert.True(shark.GetComponent<EnemyController>()!.FireDelay > 3f);
    }

    [Fact]
    public void Her_spell_throws_a_close_shark_back_dazed_then_it_comes_back_for_her()
    {
        using var arena = new CreatureArena();
        var shark = arena.Shark(new Vector3(0f, 1.2f, 8f), yaw: 180f);
        arena.Step((int)arena.Seconds(5.5f));
        var before = arena.DistanceTo(shark);
        var hitsBefore = arena.HitLines;

        // Half a second before its next shot is due.
        arena.Animation.Attack2();
        // Runs past the moment the next shot was due, so a hit count that stays the same shows
        // that the daze held the shot back.
        arena.Step((int)arena.Seconds(1.5f));
        var thrown = arena.DistanceTo(shark);
        var dazed = shark.GetComponent<Knockback>()!.IsDazed;
        var hitsWhileDazed = arena.HitLines - hitsBefore;
        // Leaves time to recover, return to shooting distance and fire again, which the last two
        // asserts need.
        arena.Step((int)arena.Seconds(4f));

        Assert.InRange(before, 3f, 4.5f);
        Assert.InRange(thrown - before, 4f, 9f);
        Assert.True(dazed);
        Assert.Equal(0, hitsWhileDazed);
        Assert.InRange(arena.DistanceTo(shark), 3f, 4.5f);
        Assert.True(arena.HitLines > hitsBefore);
    }

    [Fact]
    public void A_shark_out_of_the_spells_reach_is_not_thrown()
    {
        using var arena = new CreatureArena();
        // About 17 units from her. The exact position check below also relies on the shark having
        // no patrol and not chasing from that far.
        var shark = arena.Shark(new Vector3(12f, 1.2f, 12f), yaw: 0f);
        arena.Step();
        var before = shark.Transform.Position;

        arena.Animation.Attack2();
        arena.Step((int)arena.Seconds(1f));

        Assert.False(shark.GetComponent<Knockback>()!.IsDazed);
        Assert.Equal(before, shark.Transform.Position);
    }

    [Fact]
    public void Each_shark_bends_its_own_mesh_the_tail_sweeping_while_the_head_holds_its_line()
    {
        using var arena = new CreatureArena();
        var meshes = new[] { arena.Shark(new Vector3(-12f, 1.2f, 12f), yaw: 0f), arena.Shark(new Vector3(12f, 1.2f, 12f), yaw: 0f) }
            .Select(shark => shark.Transform.Find("Shark model")!.GameObject.GetComponent<MeshVisual>()!.Mesh!)
            .ToArray();
        arena.Step();
        var mesh = meshes[0];
        // A copy is needed, because the shark bends this mesh in place and the list would
        // otherwise change along with it.
        var start = mesh.Positions.ToArray();
        var (nose, tail) = (start.Max(p => p.Z), start.Min(p => p.Z));

        var headSwing = 0f;
        var tailSwing = 0f;
        for (var frame = 0; frame < arena.Seconds(2f); frame++)
        {
            arena.Step();
            for (var i = 0; i < start.Length; i++)
            {
                // Sideways travel is measured from the pose after the first step, which may
                // already be bent, so it can reach twice the swing to one side.
                var swing = MathF.Abs(mesh.Positions[i].X - start[i].X);
                // Only the 0.3 units at either end are judged; the body between them may bend
                // freely.
                if (start[i].Z > nose - 0.3f)
                {
                    headSwing = MathF.Max(headSwing, swing);
                }
                else if (start[i].Z < tail + 0.3f)
                {
                    tailSwing = MathF.Max(tailSwing, swing);
                }
            }
        }

        Assert.NotSame(meshes[0], meshes[1]);
        Assert.InRange(headSwing, 0f, 0.01f);
        Assert.InRange(tailSwing, 0.15f, 0.6f);
    }

    [Fact]
    public void A_jellyfish_she_drives_into_bounces_her_back_and_never_holds_her()
    {
        using var arena = new CreatureArena();
        var jellyfish = arena.Jellyfish(new Vector3(0f, 2.5f, 6f), Vector3.Zero);
        var push = jellyfish.GetComponent<TouchPush>()!;
        // The distance between centres, 1.25, below which the test counts her as touching the
        // jellyfish.
        var reach = 0.8f + 0.45f;
        arena.Mermaid.Transform.Position = new Vector3(0f, 2.5f, 0f);
        // Without gravity she stays level with the jellyfish and meets it head on instead of
        // sinking beneath it.
        arena.Body.UseGravity = false;
        arena.Step();
        arena.Controller.IsOnGround = false;
        Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);

        var pushes = 0;
        var longestInside = 0;
        var inside = 0;
        var lastPush = push.LastPush;
        var bouncedBack = false;
        for (var frame = 0; frame < arena.Seconds(6f); frame++)
        {
            arena.Step();
            var distance = Vector3.Distance(arena.Mermaid.Transform.Position, jellyfish.Transform.Position);
            // Counts steps in a row within reach and starts over once she is out. Three in, one
            // out and two in leaves a longest stay of 3.
            inside = distance < reach ? inside + 1 : 0;
            longestInside = Math.Max(longestInside, inside);
            if (push.LastPush != lastPush)
            {
                pushes++;
                lastPush = push.LastPush;
            }

            // She drives towards +z, so a clear speed towards -z after a push can be put down to
            // the bounce.
            bouncedBack |= pushes > 0 && arena.Body.Velocity.Z < -0.5f;
        }

        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        // Drifting for two seconds without thrust shows that she ends up clear, not merely between
        // two bounces.
        arena.Step((int)arena.Seconds(2f));

        Assert.True(bouncedBack, $"{pushes} pushes, none threw her back");
        Assert.InRange(longestInside, 0, (int)arena.Seconds(0.6f));
        Assert.True(Vector3.Distance(arena.Mermaid.Transform.Position, jellyfish.Transform.Position) > reach);
    }

    [Fact]
    public void A_jellyfish_she_comes_back_into_during_its_rest_waits_out_the_rest_and_then_pushes_her_again()
    {
        using var arena = new CreatureArena();
        var jellyfish = arena.Jellyfish(new Vector3(0f, 2.5f, 6f), Vector3.Zero);
        var push = jellyfish.GetComponent<TouchPush>()!;
        var reach = 0.8f + 0.45f;
        arena.Body.UseGravity = false;
        arena.Controller.IsOnGround = false;

        // Sets her at rest 0.6 units from the centre, well within reach, so that any movement out
        // comes from the push.
        void PutInside()
        {
            arena.Mermaid.Transform.Position = jellyfish.Transform.Position - new Vector3(0f, 0f, 0.6f);
            arena.Body.Velocity = Vector3.Zero;
        }

        PutInside();
        arena.Step();
        var first = push.LastPush;
        // She has to leave by a clear margin first, so that putting her back is a new touch and
        // not the old one going on.
        Assert.True(arena.Fixture.Host.RunUntil(() => Vector3.Distance(arena.Mermaid.Transform.Position, jellyfish.Transform.Position) > reach + 0.2f, (int)arena.Seconds(1f)), "The push never threw her out.");
        PutInside();
        arena.Step((int)arena.Seconds(0.3f));
        var duringRest = push.LastPush;
        // Putting her back at every step keeps her within reach until a new push is recorded, so
        // its time marks the end of the rest and not a chance return.
        for (var frame = 0; frame < arena.Seconds(1.5f) && push.LastPush == first; frame++)
        {
            arena.Mermaid.Transform.Position = jellyfish.Transform.Position - new Vector3(0f, 0f, 0.6f);
            arena.Body.Velocity = Vector3.Zero;
            arena.Step();
        }

        // Negative infinity would mean that no push had happened yet, and the comparisons after it
        // would prove nothing.
        Assert.False(float.IsNegativeInfinity(first));
        Assert.Equal(first, duringRest);
        Assert.InRange(push.LastPush - first, 1.35f - 0.05f, 1.35f + 0.05f);
    }
}
