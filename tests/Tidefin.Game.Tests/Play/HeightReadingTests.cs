/*
 * Places her at exact heights and checks what the game shows about them. Hold pins her for a few
 * frames so that the readout, the shadow and the guide can follow, and only then are their values
 * read. Expected numbers are worked out from the positions and from the level's own floor, so the
 * checks hold wherever the goal or the sand lies.
 */
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Mermaid;

namespace Tidefin.Game.Tests.Play;

/// <summary>Her height and the goal's read at a glance: her shadow on the sand, the goal's thread down to it, and "above" or "below" in the readout.</summary>
public sealed class HeightReadingTests
{
    /// <summary>
    /// The offset is hers relative to the goal, so the signs look reversed: at -4 she is below, and
    /// the goal is "above". One metre either way is too little to be mentioned.
    /// </summary>
    [Theory]
    [InlineData(-4f, " · above")]
    [InlineData(-1f, "")]
    [InlineData(1f, "")]
    [InlineData(4f, " · below")]
    public void The_readout_says_whether_the_goal_lies_above_or_below_her(float overTheGoal, string said)
    {
        using var run = LevelRun.Into(4);
        run.Confirm();
        var hud = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud;
        var goal = Guide().Current!.Place.Position;

        Hold(run, goal + new Vector3(6f, overTheGoal, 0f));

        // The distance includes the height: 6 m aside and 4 m up or down is 7.2, shown as 7 m;
        // with 1 m it is 6.1, shown as 6 m.
        var metres = (int)MathF.Round(new Vector2(6f, overTheGoal).Length());
        Assert.Equal($"{Guide().Current!.Name} · {metres} m{said}", hud.GoalText.Text);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    public void Her_shadow_lies_on_the_sand_under_her_wider_the_higher_she_is_and_the_goal_hangs_on_a_thread_from_the_sand(float above)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Attempt.Tree;
        var sand = tree.Floor.On(0f, -50f);
        Hold(run, sand + new Vector3(0f, above, 0f));
        var shadow = run.Mermaid.GetComponent<FloorShadow>()!.Shadow.Transform;
        var guide = Guide();
        var goal = guide.Current!.Place.Position;
        var thread = guide.Beam.Transform.Find(Tidefin.Content.World.Props.FloorThreadName)!;
        // A position is the middle of the thread, so half its length down gives the foot and half
        // its length up the top.
        var threadFoot = thread.Position.Y - (thread.LocalScale.Y / 2f);
        var underGoal = tree.Floor.HeightAt(goal.X, goal.Z);

        Assert.InRange(shadow.Position.Y - sand.Y, 0f, 0.15f);
        // The width grows by 0.05 for each metre: 0.8 at 2 m and 1.1 at 8 m. The last argument is
        // the tolerance.
        Assert.Equal(0.7f + (0.05f * above), shadow.LocalScale.X, 0.05f);
        Assert.True(thread.GameObject.ActiveInHierarchy);
        Assert.InRange(threadFoot - underGoal, -0.2f, 0.2f);
        Assert.InRange(thread.Position.Y + (thread.LocalScale.Y / 2f), goal.Y - 0.01f, goal.Y + 0.01f);
    }

    private static LevelGuide Guide() => GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Attempt.Tree.Root.GetComponent<LevelGuide>()!;

    /// <summary>Holds her still at a place for a few frames, free of the floor.</summary>
    private static void Hold(LevelRun run, Vector3 at)
    {
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        // Place and speed are set anew before each frame, since the physics step would otherwise
        // let her drift away.
        for (var frame = 0; frame < 3; frame++)
        {
            run.Mermaid.Transform.Position = at;
            body.Velocity = Vector3.Zero;
            run.Fixture.Step();
        }
    }
}
