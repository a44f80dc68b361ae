/*
 * Checks the levels' guidance by running them inside the test and reading the scene back after
 * stepped frames. One test lets an autopilot swim a whole level while a per-frame callback
 * measures the angle between the arrow and the waypoint that Current finds. The others confirm the
 * start and work with LevelGuide: they place her by hand around a ring to see whether the goal
 * moves on, or read where its stops lie and face. After such a placement her velocity is cleared
 * and a few frames are stepped before the guide is read.
 */
using System.Numerics;
using Tidefin.Content.Autoplay;
using Tidefin.Content.Level;
using Tidefin.Content.World;

namespace Tidefin.Game.Tests.Play;

/// <summary>The guidance as it is drawn, through whole autopiloted runs of the levels built as real content.</summary>
public sealed class ArrowGuidanceTests
{
    /// <summary>
    /// Seconds of game time left out of the measurement after the target changes, so the arrow's
    /// turn from the old waypoint to the new one is not counted as error.
    /// </summary>
    private const float Settle = 0.5f;
    /// <summary>
    /// Degrees, compared with the single worst frame measured, so one bad frame fails the level
    /// however good the rest are.
    /// </summary>
    private const float MostOff = 15f;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(10, true)]
    public void From_half_a_second_after_each_new_waypoint_the_drawn_arrow_points_at_it_until_the_level_is_won(int level, bool bySight)
    {
        using var run = LevelRun.Into(level);
        var pilot = new GameObject("Autopilot");
        if (bySight)
        {
            pilot.AddComponent<SightAutopilot>();
        }
        else
        {
            pilot.AddComponent<Autopilot>();
        }

        var root = GamePlayManager.Instance.AllLevels[level - 1].Transform;
        // The level may be guided by a trail or by a chain of checkpoints. Both are looked up,
        // either may be missing, and Current prefers the trail.
        var trail = root.GameObject.GetComponentInChildren<ArrowNavigation>();
        var chain = root.GameObject.GetComponentInChildren<CheckpointController>();
        var shape = root.Find("Arrow/Arrow shape")!;
        var levelUp = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.LevelUpPanel.Transform.Parent!.GameObject;
        Transform? target = null;
        var changedAt = 0f;
        var samples = 0;
        var worst = 0f;
        var targets = new HashSet<Transform>();

        // The callback measures as well as decides when to stop: it answers true once the parent
        // of the level-up panel is active. If the limit comes first, won is false.
        var won = run.Fixture.Host.RunUntil(
            () =>
            {
                var now = Current(trail, chain);
                // A change of target restarts the settling clock, and so does losing the target;
                // while it is null nothing is sampled.
                if (now != target)
                {
                    target = now;
                    changedAt = Time.GameTime;
                }

                if (target is not null && shape.GameObject.ActiveInHierarchy && Time.GameTime - changedAt >= Settle)
                {
                    var toTarget = Vector3.Normalize(target.Position - shape.Position);
                    // Rounding can take the dot product of two unit vectors a hair past 1, where
                    // Acos gives NaN, hence the clamp. A dot product of 0.966 comes out at about
                    // 15 degrees, the most allowed.
                    var off = MathF.Acos(Math.Clamp(Vector3.Dot(shape.Forward, toTarget), -1f, 1f)) * 180f / MathF.PI;
                    worst = MathF.Max(worst, off);
                    samples++;
                    targets.Add(target);
                }

                return levelUp.ActiveSelf;
            },
            20000);

        Assert.True(won, "The level was not won.");
        // The set holds only waypoints that were measured, so one she passes within half a second
        // of its becoming current is missing here and fails the count.
        Assert.Equal(LevelPlans.For(level).Route.Count, targets.Count);
        Assert.True(samples > 600, $"only {samples} frames were measured");
        Assert.InRange(worst, 0f, MostOff);
    }

    [Theory]
    [InlineData(1, 1f, true)]
    [InlineData(1, -1f, true)]
    [InlineData(9, 1f, true)]
    [InlineData(9, -1f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(9, 0f, false)]
    public void A_ring_counts_from_in_front_and_from_behind_but_not_from_beside_it(int level, float through, bool counts)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var guide = GamePlayManager.Instance.AllLevels[level - 1].GetComponent<LevelGuide>()!;
        var first = guide.Current!;
        var ring = first.Place;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;

        // A metre out of its disc on either side, or beside it in its plane just clear of the hoop.
        var beside = Vector3.Normalize(Vector3.Cross(ring.Forward, Vector3.UnitY)) * (Props.RingReach + 0.5f);
        run.Mermaid.Transform.Position = ring.Position + (through != 0f ? ring.Forward * through : beside);
        // The move is a teleport, so the speed she had is cleared; otherwise it could carry her
        // into or out of reach during the three steps that follow.
        body.Velocity = Vector3.Zero;
        run.Fixture.Step(3);

        Assert.Equal(counts, guide.Current != first);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_ring_counts_wherever_her_body_touches_its_drawn_hoop_and_not_from_further_off(int level)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var root = GamePlayManager.Instance.AllLevels[level - 1].Transform;
        var guide = root.GameObject.GetComponent<LevelGuide>()!;
        var first = guide.Current!;
        var ring = first.Place;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        run.Mermaid.Transform.Position = ring.Position + (ring.Up * (Props.RingReach + 0.5f));
        body.Velocity = Vector3.Zero;
        run.Fixture.Step(3);
        // Read before she is moved again, because both places are tried in one run: the far one
        // must leave the goal alone for the near one, 0.6 m further in, to prove anything.
        var beyond = guide.Current;

        // Her side against the top of the hoop.
        run.Mermaid.Transform.Position = ring.Position + (ring.Up * (Props.RingReach - 0.1f));
        body.Velocity = Vector3.Zero;
        run.Fixture.Step(3);

        Assert.StartsWith("Ring 1 of ", first.Name, StringComparison.Ordinal);
        Assert.Same(first, beyond);
        Assert.NotSame(first, guide.Current);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Every_ring_shows_most_of_its_face_to_her_as_she_comes_from_the_goal_before_it(int level)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[level - 1];
        var guide = GamePlayManager.Instance.AllLevels[level - 1].GetComponent<LevelGuide>()!;
        // Drops the height, so only the heading over the ground is compared. The vector needs some
        // length in X or Z, as a zero vector cannot be normalised.
        static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));

        var from = tree.StartPosition;
        foreach (var stop in guide.Stops)
        {
            if (stop.Ring is not null)
            {
                // The absolute value lets a ring face either way along her path. At 30 degrees off
                // the straight line the result is 0.87 and passes; at 60 degrees it is 0.5 and
                // fails.
                var facing = MathF.Abs(Vector2.Dot(Flat(stop.Place.Forward), Flat(stop.Place.Position - from)));
                Assert.True(facing > 0.7f, $"{stop.Name} of level {level} faces her way in at {facing:0.00}");
            }

            // Moved on for stops without a ring too, so a ring that follows one is judged from
            // there and not from the last ring.
            from = stop.Place.Position;
        }
    }

    [Theory]
    [InlineData(1, "Ring 1 of 5", "Ring 2 of 5")]
    [InlineData(2, "Ring 1 of 2", "Pearl 1 of 2")]
    [InlineData(3, "Ring 1 of 4", "Ring 2 of 4")]
    [InlineData(4, "Ring 1 of 2", "Ring of light 1 of 2")]
    [InlineData(5, "Ring 1 of 5", "Ring 2 of 5")]
    [InlineData(6, "Ring 1 of 2", "Glowing shell 1 of 2")]
    [InlineData(9, "Ring 1 of 7", "Ring 2 of 7")]
    [InlineData(10, "Ring 1 of 2", "Ring 2 of 2")]
    public void The_current_goal_is_named_with_its_distance_lit_and_marked_by_a_beam_and_the_next_takes_over_once_it_is_reached(int level, string first, string second)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var guide = GamePlayManager.Instance.AllLevels[level - 1].GetComponent<LevelGuide>()!;
        var rings = guide.Stops.Where(s => s.Ring is not null).Select(s => s.Ring!).ToList();
        var beam = guide.Beam.Transform;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var mermaid = run.Mermaid.Transform;
        run.Fixture.Step();

        // Taken before she moves, since the same readout, rings and beam are read again for the
        // second goal. The distance is worked out from the positions, so the text is checked
        // against the scene.
        var start = (hud.GoalText.Text, Metres: Vector3.Distance(mermaid.Position, guide.Stops[0].Place.Position), Lit: LitRings(rings), BeamAt: beam.Position);
        mermaid.Position = guide.Stops[0].Place.Position;
        body.Velocity = Vector3.Zero;
        run.Fixture.Step(3);
        var next = guide.Stops[1];
        var after = (hud.GoalText.Text, Metres: Vector3.Distance(mermaid.Position, next.Place.Position), Lit: LitRings(rings), BeamAt: beam.Position);

        // Whether it lies above or below her follows; the readout's own tests read that part.
        Assert.StartsWith($"{first} · {MathF.Round(start.Metres):0} m", start.Text, StringComparison.Ordinal);
        Assert.Equal([rings[0]], start.Lit);
        Assert.Equal(guide.Stops[0].Place.Position, start.BeamAt);
        Assert.StartsWith($"{second} · {MathF.Round(after.Metres):0} m", after.Text, StringComparison.Ordinal);
        // A next goal without a ring expects an empty list: the first ring must have gone dark and
        // no other lit in its place.
        Assert.Equal(next.Ring is { } ring ? [ring] : [], after.Lit);
        Assert.Equal(next.Place.Position, after.BeamAt);
    }

    /// <summary>The rings drawn lit: in the bright gold, with their film across them.</summary>
    private static List<GameObject> LitRings(List<GameObject> rings) =>
        [.. rings.Where(r => EngineObject.Exists(r) && r.GetComponent<MeshVisual>()!.Material!.Name == "Gold glow" && r.Transform.GetChild(0).GameObject.ActiveSelf)];

    private static Transform? Current(ArrowNavigation? trail, CheckpointController? chain)
    {
        if (trail is not null)
        {
            // An index at or past the count means the trail is used up: with five children, 4 is
            // the last and 5 gives null. A level with a trail does not fall back to the chain,
            // even when the trail is inactive.
            var index = trail.CurrentPointingObject;
            return trail.GameObject.ActiveInHierarchy && index < trail.AllChilds.Count ? trail.AllChilds[index] : null;
        }

        // Takes the first checkpoint in list order whose own object is switched on; with no chain,
        // or none switched on, the result is null.
        return chain?.CheckpointsList.FirstOrDefault(c => c.GameObject.ActiveSelf)?.Transform;
    }
}
