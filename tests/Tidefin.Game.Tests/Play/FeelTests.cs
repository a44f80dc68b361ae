/*
 * Drives her through the on-screen input axes and times the response in game seconds, in a level
 * scene started afresh for each case. The first test is one continuous swim, so each measurement
 * starts from the motion the one before it left. Its measured values are kept in locals and judged
 * together at the end, while the waits in between fail on the spot. SecondsUntil sets an axis and
 * leaves it set, so a later step has to put it back to zero.
 */
using System.Numerics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// Her body as a player feels it, measured in every level's own content: lift-off from the start, a held turn, a
/// turn let go, the camera settling behind her, a glide let go and a thrust let down to nothing.
/// </summary>
public sealed class FeelTests
{
    private const float FullCircleSeconds = 2f;

    [Theory]
    [MemberData(nameof(EveryLevel.Numbers), MemberType = typeof(EveryLevel))]
    public void She_lifts_off_at_once_turns_round_in_two_seconds_stops_turning_and_gliding_when_let_go_and_sinks_slowly(int level)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var mermaid = run.Mermaid.Transform;
        var camera = GamePlayManager.Instance.PlayerCam.Transform;
        var restedOnTheSand = run.Controller.IsOnGround;

        // Jump stays held after this returns, and that is what carries her up the 2.5 m awaited
        // below.
        var liftOff = SecondsUntil(run, InputAxes.Jump, 1f, () => !run.Controller.IsOnGround, 2f);
        var from = mermaid.Position.Y;
        Assert.True(run.Fixture.Host.RunUntil(() => mermaid.Position.Y > from + 2.5f, 600), "She never rose.");
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);
        run.Fixture.Host.RunSeconds(1.5f);
        var cruise = body.Velocity.Length();

        var turned = 0f;
        var heading = mermaid.Forward;
        // Turned gives the angle since the last frame, and the sum is needed because FlatAngle
        // cannot exceed 180 degrees. SecondsUntil asks the condition once more after the wait;
        // with no frame in between that adds about nothing, so the sum stays past 360.
        var circle = SecondsUntil(run, InputAxes.Horizontal, 1f, () => (turned += Turned(ref heading, mermaid)) >= 360f, 5f);
        var held = MathF.Abs(body.AngularVelocity.Y);
        var stopped = SecondsUntil(run, InputAxes.Horizontal, 0f, () => MathF.Abs(body.AngularVelocity.Y) < 0.1f * held, 2f);
        // Completes half a second since the turn was let go: if it stopped after 0.2 s, 0.3 s more
        // are run before the camera is judged.
        run.Fixture.Host.RunSeconds(0.5f - stopped);
        var cameraBehind = FlatAngle(camera.Forward, mermaid.Forward);

        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        run.Fixture.Host.RunSeconds(1f);
        var drift = body.Velocity.Length();

        Input.OnScreen.SetAxis(InputAxes.Jump, -1f);
        Assert.True(run.Fixture.Host.RunUntil(() => run.Controller.EngineForce <= 0f, 1200), "The thrust never came down.");
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        var fastestSink = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            run.Fixture.Step();
            // Downward speed is negative Y, so the sign is turned; starting from zero, frames in
            // which she rises count for nothing.
            fastestSink = MathF.Max(fastestSink, -body.Velocity.Y);
        }

        Assert.True(restedOnTheSand);
        Assert.InRange(liftOff, 0f, 0.5f);
        Assert.InRange(cruise, 5f, 7f);
        Assert.InRange(circle, FullCircleSeconds * 0.8f, FullCircleSeconds * 1.2f);
        Assert.InRange(stopped, 0f, 0.3f);
        Assert.InRange(cameraBehind, 0f, 4f);
        Assert.InRange(drift, 0f, 0.2f * cruise);
        Assert.InRange(fastestSink, 0f, 1f);
        Assert.False(run.Controller.IsOnGround, "With no thrust she came down onto the floor.");
    }

    [Fact]
    public void After_a_dive_onto_the_sand_the_hint_asks_for_as_many_seconds_of_rise_as_lift_her_off()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hint = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.Hint;
        var atStart = SecondsUntil(run, InputAxes.Jump, 1f, () => !run.Controller.IsOnGround, 2f);
        run.Fixture.Host.RunSeconds(0.5f);
        // Swims her down again until she rests on the floor; holding on for two more seconds
        // lowers the thrust further, so the next lift-off takes longer than the first.
        _ = SecondsUntil(run, InputAxes.Jump, -1f, () => run.Controller.IsOnGround, 5f);
        run.Fixture.Host.RunSeconds(2f);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        run.Fixture.Host.RunSeconds(FloorHint.ShowAfter + 0.1f);
        var asked = hint.HoldSeconds;
        var shown = (hint.Showing, hint.Keys.Text);

        // The hint's own number is the time limit, so a hint that promises too little fails here
        // already.
        var liftOff = SecondsUntil(run, InputAxes.Jump, 1f, () => !run.Controller.IsOnGround, asked);

        Assert.InRange(atStart, 0f, 0.5f);
        Assert.Equal((true, $"Hold Rise (Space or RT) {asked} s"), shown);
        Assert.InRange(asked, 2, 9);
        // The hint may round up by at most one second: when it asks for 4 s, she must leave the
        // sand after 3 to 4 s.
        Assert.InRange(liftOff, asked - 1f, asked);
    }

    /// <summary>Sets an axis and gives the game seconds until the condition holds; fails past the limit.</summary>
    private static float SecondsUntil(LevelRun run, string axis, float value, Func<bool> condition, float limit)
    {
        Input.OnScreen.SetAxis(axis, value);
        var from = Time.GameTime;
        // The wait ends on success or on timeout alike; asking the condition again below tells the
        // two apart.
        Assert.True(run.Fixture.Host.RunUntil(() => condition() || Time.GameTime - from > limit, 10000));
        Assert.True(condition(), $"{axis} at {value}: not within {limit} s.");
        return Time.GameTime - from;
    }

    /// <summary>
    /// Moves the stored heading on to the present one, so that successive calls measure successive
    /// pieces of the turn.
    /// </summary>
    private static float Turned(ref Vector3 heading, Transform mermaid)
    {
        var angle = FlatAngle(heading, mermaid.Forward);
        heading = mermaid.Forward;
        return angle;
    }

    /// <summary>
    /// The angle in degrees between two directions seen from above, without a sign. Rounding can
    /// push the dot product of unit vectors just past 1, where Acos gives NaN, hence the clamp.
    /// Neither direction may be vertical, as nothing would be left to normalise.
    /// </summary>
    private static float FlatAngle(Vector3 a, Vector3 b)
    {
        var (x, y) = (Vector2.Normalize(new Vector2(a.X, a.Z)), Vector2.Normalize(new Vector2(b.X, b.Z)));
        return MathF.Acos(Math.Clamp(Vector2.Dot(x, y), -1f, 1f)) * 180f / MathF.PI;
    }
}
