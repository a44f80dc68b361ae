/*
 * Records her contacts in a ContactLog on her own object and expects it to be empty after a swim.
 * One test lets the autopilot play the level until the level-up event is raised. The other lifts
 * her off, holds the Jump axis down until the engine force is gone, and then steers her to the
 * guide's current stop with a small controller that sets the axes before each frame. Each test
 * also demands real progress, because an empty log alone would also fit a mermaid who never moved.
 */
using System.Numerics;
using Tidefin.Content.Launch;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// Nothing under her traps her: over a whole run of the newcomer autopilot through each level she touches nothing
/// once she has lifted off, and with the thrust let down to nothing she glides on over the sand and rocks towards
/// the first goal without touching them.
/// </summary>
public sealed class FloorContactTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Numbers), MemberType = typeof(EveryLevel))]
    public void Swum_through_by_the_autopilot_she_touches_nothing_once_she_has_lifted_off(int level)
    {
        using var run = LevelRun.Swum(new LaunchPlan(level, AsNewcomer: true));
        var log = run.Mermaid.AddComponent<ContactLog>();
        var won = false;
        UIManager.instance.OnLevelUpEvent.Add(log, () => won = true);

        // Ends at the win, or after 24,000 frames, which the assertion below then reports as no
        // win.
        run.Fixture.Host.RunUntil(() => won, 60 * 400);

        Assert.True(won, "The autopilot did not win.");
        Assert.True(log.Contacts.Count == 0, string.Join("; ", log.Contacts.Select(c => $"{c.What} at {c.Where} after {c.At:0.0} s")));
    }

    [Theory]
    [MemberData(nameof(EveryLevel.Numbers), MemberType = typeof(EveryLevel))]
    public void With_the_thrust_let_down_to_nothing_she_swims_on_over_the_floor_without_touching_it(int level)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var log = run.Mermaid.AddComponent<ContactLog>();
        var mermaid = run.Mermaid.Transform;
        var goal = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Attempt.Tree.Root.GetComponent<LevelGuide>()!.Current!.Place;
        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        Assert.True(run.Fixture.Host.RunUntil(() => !run.Controller.IsOnGround, 60), "She never lifted off.");
        Input.OnScreen.SetAxis(InputAxes.Jump, -1f);
        Assert.True(run.Fixture.Host.RunUntil(() => run.Controller.EngineForce <= 0f, 600), "The thrust never came down.");
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        var from = mermaid.Position;

        // Steers for at most 480 frames and ends early within 2 m of the goal, measured flat so
        // that her height does not matter.
        for (var frame = 0; frame < 8 * 60 && Flat(goal.Position - mermaid.Position).Length() > 2f; frame++)
        {
            var toGoal = Flat(goal.Position - mermaid.Position);
            var heading = Flat(mermaid.Forward);
            // The signed angle to the goal in radians, from the cross and dot products. Heading
            // along +Z with the goal towards +X gives Atan2(1, 0), about 1.57, and so a turn to
            // the positive side.
            var off = MathF.Atan2((heading.Y * toGoal.X) - (heading.X * toGoal.Y), Vector2.Dot(heading, toGoal));
            // Full turn from half a radian off, and gentler below that: 0.1 off gives 0.2 on the
            // axis, so she does not swing past the goal.
            Input.OnScreen.SetAxis(InputAxes.Horizontal, Math.Clamp(2f * off, -1f, 1f));
            // Beyond 0.8 radians she turns on the spot, rather than swimming away from the goal in
            // a wide arc.
            Input.OnScreen.SetAxis(InputAxes.Vertical, MathF.Abs(off) < 0.8f ? 1f : 0f);
            run.Fixture.Step();
        }

        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        Assert.True(log.Contacts.Count == 0, string.Join("; ", log.Contacts.Select(c => $"{c.What} at {c.Where} after {c.At:0.0} s")));
        Assert.True(Flat(mermaid.Position - from).Length() > 10f, "She hardly moved.");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
