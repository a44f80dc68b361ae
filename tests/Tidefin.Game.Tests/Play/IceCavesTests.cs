/*
 * Plays level 9 and checks its fog, light and camera colours, that she does not touch the ice when
 * driven at it for ten seconds, and what reaching one seahorse sets off. Each test enters the
 * level afresh and confirms the objective before it looks at anything. The drives go through
 * LevelRun.DriveStraight, while the seahorse test sets her down at the stage mark instead of
 * swimming there.
 */
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Level.Places.Caves;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Play;

/// <summary>The ice caves as played: their own cold water, and seahorses that swim free of the ice once she reaches them.</summary>
public sealed class IceCavesTests
{
    /// <summary>
    /// Counted from 1, so lists such as Trees are read at Level - 1.
    /// </summary>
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
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        // Ends at the first touch or after 600 frames. A touch is read from IsOnGround, which
        // DriveStraight clears after placing her 3 over the floor.
        var (touched, travelled) = run.DriveStraight(tree, x, z, yaw, Cruise, 10 * 60);

        Assert.False(touched, $"She touched something swimming at {what}, at {run.Mermaid.Transform.Position}.");
        // Standing still would also count as not touching, so she must have got more than 3 away
        // from where the drive began, measured flat.
        Assert.True(travelled > 3f, $"She never swam towards {what}.");
    }

    [Fact]
    public void Reaching_a_seahorse_counts_its_stage_breaks_only_its_ice_and_it_swims_up_out_of_reach_of_the_floor()
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var seahorses = GameEngine.Current.Scenes.FindAll<SeahorseSwim>().ToList();
        var first = seahorses[0];
        // Kept before she arrives: the first seahorse's rise is measured from here, and the others
        // are compared with their own kept places.
        var rested = first.Transform.Position;
        var othersRested = seahorses.Skip(1).Select(s => s.Transform.Position).ToList();
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;

        run.Mermaid.Transform.Position = rested + new Vector3(0f, LevelPlans.StageMarkLift, 0f);
        body.Velocity = Vector3.Zero;
        run.Fixture.Host.RunSeconds(4f);

        Assert.Equal(4, seahorses.Count);
        Assert.Equal(1, GamePlayManager.Instance.StageCount);
        Assert.False(first.Ice.ActiveSelf);
        Assert.All(seahorses.Skip(1), s => Assert.True(s.Ice.ActiveSelf));
        Assert.True(first.Transform.Position.Y > rested.Y + 2f, $"{first.Transform.Position} from {rested}");
        // Compared without a tolerance: four seconds after the first one broke free, the others
        // must not have moved at all.
        Assert.Equal(othersRested, seahorses.Skip(1).Select(s => s.Transform.Position));
    }
}
