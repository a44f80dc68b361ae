/*
 * Plays level 9 and checks its look, its walls and its seahorses. The wall test leaves the driving
 * to LevelRun.DriveStraight. The seahorse tests move her straight to a place instead of swimming
 * there, and then let frames run so that the stage and the guide notice her. Two counts are
 * followed side by side: the manager's StageCount, which rises with each seahorse freed in any
 * order, and the guide's Current, which moves along its stops in order.
 */
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Level.Places.IceCaves;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Play;

/// <summary>The ice caves as played: their own cold water, and seahorses that swim free of the ice once she reaches them.</summary>
public sealed class IceCavesTests
{
    private const int Level = 9;

    /// <summary>The thrust she swims on: it holds her a few metres over the floor while she drives.</summary>
    private const float Cruise = 9.6f;

    [Fact]
    public void Playing_the_ice_caves_puts_their_cold_fog_and_light_in_place_and_every_camera_clears_to_it()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var rendering = GameEngine.Current.Rendering;

        Assert.Equal(IcePalette.Fog, rendering.FogColor);
        Assert.Equal(IcePalette.Ambient, rendering.AmbientColor);
        Assert.All(GameEngine.Current.Scenes.FindAll<DirectionalLight>(), sun => Assert.Equal(IcePalette.ColdLight, sun.Color));
        var manager = GamePlayManager.Instance;
        Assert.All(manager.CutCams.Append(manager.PlayerCam), camera => Assert.Equal(IcePalette.Fog, camera.GetComponent<Camera>()!.ClearColor));
    }

    [Theory]
    [InlineData(16f, 55f, 270f, "the wall between the two far caves")]
    [InlineData(53f, -31.8f, 225f, "the wall by the right-hand cave, from its side")]
    [InlineData(0f, 16f, 0f, "a wall's end at the hall")]
    public void Driving_straight_at_the_ice_she_stops_before_touching_it(float x, float z, float yaw, string what)
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        // The trees are indexed from zero, so level 9 has index 8.
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        var (touched, travelled) = run.DriveStraight(tree, x, z, yaw, Cruise, 10 * 60);

        Assert.False(touched, $"She touched something swimming at {what}, at {run.Mermaid.Transform.Position}.");
        // Without this, a start from which she cannot move at all would pass as never touching the
        // ice.
        Assert.True(travelled > 3f, $"She never swam towards {what}.");
    }

    [Fact]
    public void Reaching_a_seahorse_counts_its_stage_breaks_only_its_ice_and_it_swims_up_out_of_reach_of_the_floor()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var seahorses = GameEngine.Current.Scenes.FindAll<SeahorseSwim>().ToList();
        var first = seahorses[0];
        var rested = first.Transform.Position;
        // Copied into a list now, because a lazy query would read the positions only at the
        // comparison, after any movement.
        var othersRested = seahorses.Skip(1).Select(s => s.Transform.Position).ToList();
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;

        // The stage's mark lies this far above where the seahorse rests, so she is put at the mark
        // and not inside the ice.
        run.Mermaid.Transform.Position = rested + new Vector3(0f, LevelPlans.StageMarkLift, 0f);
        body.Velocity = Vector3.Zero;
        run.Fixture.Host.RunSeconds(4f);

        Assert.Equal(4, seahorses.Count);
        Assert.Equal(1, GamePlayManager.Instance.StageCount);
        Assert.False(first.Ice.ActiveSelf);
        Assert.All(seahorses.Skip(1), s => Assert.True(s.Ice.ActiveSelf));
        Assert.True(first.Transform.Position.Y > rested.Y + 2f, $"{first.Transform.Position} from {rested}");
        // Compared exactly: a seahorse that is still in its ice may not move at all.
        Assert.Equal(othersRested, seahorses.Skip(1).Select(s => s.Transform.Position));
    }

    /// <summary>
    /// The number of rings passed first, out of the two that come before the first seahorse: both,
    /// one or none. The outcome must be the same for each.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_seahorse_freed_from_the_edge_of_its_circle_sends_the_arrow_on_past_it_and_past_any_ring_she_missed_before_it(int ringsSwum)
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var manager = GamePlayManager.Instance;
        var guide = manager.AllLevels[manager._level].GetComponent<LevelGuide>()!;

        // The stops begin with two rings, so index 2 is the first seahorse; the name is checked in
        // case that order changes.
        var seahorse = guide.Stops[2];
        Assert.Equal("Seahorse 1 of 4", seahorse.Name);
        foreach (var ring in guide.Stops.Take(ringsSwum))
        {
            HoldAt(run, ring.Place.Position);
        }

        // Inside the circle drawn on the floor, yet farther from the seahorse than a ring counts her.
        HoldAt(run, seahorse.Place.Position + new Vector3(LevelTreeBuilder.StageReach - 0.3f, 0f, 0f));
        // Four more frames where she already is, giving the guide time to act on the freed
        // seahorse.
        HoldAt(run, run.Mermaid.Transform.Position);

        Assert.Equal(1, manager.StageCount);
        Assert.Equal("Ring 3 of 7", guide.Current!.Name);
    }

    [Fact]
    public void A_seahorse_freed_out_of_turn_keeps_the_trail_on_the_one_before_it_and_is_passed_once_the_trail_comes_to_it()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var manager = GamePlayManager.Instance;
        var guide = manager.AllLevels[manager._level].GetComponent<LevelGuide>()!;

        var second = guide.Stops.Single(s => s.Name == "Seahorse 2 of 4");
        HoldAt(run, second.Place.Position);
        Assert.Equal(1, manager.StageCount);
        // The stage counts at once, but the trail still waits at its first stop.
        Assert.Equal("Ring 1 of 7", guide.Current!.Name);

        // Visits each stop before the second seahorse and ends there. She never goes back to it,
        // so reaching ring 5 shows that the guide passed it by itself.
        foreach (var stop in guide.Stops.TakeWhile(s => s != second))
        {
            HoldAt(run, stop.Place.Position);
        }

        Assert.Equal(2, manager.StageCount);
        // The first seahorse was among the stops visited, which makes two; the second is not
        // counted again.
        Assert.Equal("Ring 5 of 7", guide.Current!.Name);
    }

    /// <summary>Keeps her still at a place for a few frames, long enough for what is there to count her.</summary>
    private static void HoldAt(LevelRun run, Vector3 at)
    {
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        // Repeated for each frame, because physics would move her between frames and she has to
        // stay within reach until she is counted.
        for (var i = 0; i < 4; i++)
        {
            run.Mermaid.Transform.Position = at;
            body.Velocity = Vector3.Zero;
            run.Fixture.Step();
        }
    }
}
