/*
 * Drives the first level through injected input and reads back her body, the HUD, the bubbles and
 * the camera after stepped frames. One test sets raw key or gamepad state through Hold, the others
 * set Input.OnScreen axes, which stay held over many frames until they are set again. Order
 * matters: thrust is expected to work only after the level is confirmed, and state that a later
 * step would change is captured first and asserted at the end.
 */
using System.Numerics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>The controls as a new player meets them: the thrust gauge, the resting hint, the wake she leaves and the camera in turns.</summary>
public sealed class ControlsTests
{
    [Theory]
    [InlineData("Space")]
    [InlineData("gamepad's right trigger")]
    public void Rise_held_through_the_fly_over_leaves_her_resting_without_bubbles_until_ok_and_lifts_her_after(string held)
    {
        using var run = LevelRun.Into(1);
        var start = run.Mermaid.Transform.Position;
        Hold(held, true);

        Assert.True(run.Fixture.Host.RunUntil(() => run.OkButton.GameObject.ActiveInHierarchy, 2000));

        // A player may read the objective for a while before pressing OK.
        run.Fixture.Host.RunSeconds(20f);
        var upright = Vector3.Dot(run.Mermaid.Transform.Up, Vector3.UnitY) > 0.99f;
        var bubbles = GameEngine.Current.Scenes.FindFirst<Tidefin.Content.Water.TailBubbles>()!.Bubbles;
        // Captured while the input is still held and OK not yet pressed, since confirming changes
        // all three: no thrust, no more than 0.15 m of vertical drift, no live bubbles.
        var beforeOk = (run.Controller.EngineForce, MathF.Abs(run.Mermaid.Transform.Position.Y - start.Y) < 0.15f, bubbles.Alive);
        // The input is not pressed afresh here, so the lift that follows has to come from the hold
        // that began before OK.
        run.Confirm();
        run.Fixture.Host.RunSeconds(2f);
        Hold(held, false);

        Assert.Equal((0f, true, 0), beforeOk);
        Assert.True(upright);
        Assert.True(run.Controller.EngineForce > 0f);
        Assert.False(run.Controller.IsOnGround);
    }

    /// <summary>
    /// Any name other than "Space" drives the gamepad. Letting go also disconnects it, so no pad
    /// stays connected after the release.
    /// </summary>
    private static void Hold(string held, bool down)
    {
        var input = GameEngine.Current.Input;
        if (held == "Space")
        {
            input.SetKey(Key.Space, down);
        }
        else
        {
            input.SetGamepad(0f, 0f, 0f, down ? 1f : 0f, connected: down);
        }
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(5f)]
    [InlineData(9f)]
    public void Rise_held_until_the_gauge_shows_a_height_settles_her_at_that_height(float height)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var gauge = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.Gauge;
        var mermaid = run.Mermaid.Transform;

        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        Assert.True(run.Fixture.Host.RunUntil(() => ThrustScale.HeightAt(gauge.FillShare) >= height, 1200), "The gauge never showed the height.");
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        // Read before another frame is stepped, so it is the height shown at the moment of
        // release, and the one she is then measured against.
        var shown = ThrustScale.HeightAt(gauge.FillShare);
        var released = Time.GameTime;
        var settledAt = float.NaN;
        run.Fixture.Host.RunUntil(
            () =>
            {
                var near = MathF.Abs(mermaid.Position.Y - shown) <= 0.5f;
                // Keeps the start of her latest unbroken stay within half a metre. If she enters
                // at 2 s, overshoots at 3 s and returns for good at 4 s, the result is 4 s. If she
                // is outside at the end it is NaN, which fails the range check.
                settledAt = near ? (float.IsNaN(settledAt) ? Time.GameTime : settledAt) : float.NaN;
                // Watches for 12 seconds even when she settles early, so a later drift out of the
                // band still counts against her.
                return Time.GameTime - released > 12f;
            },
            2000);

        Assert.InRange(shown, height, height + 0.4f);
        Assert.InRange(settledAt - released, 0f, 5f);
    }

    [Fact]
    public void The_hint_shows_while_she_rests_and_goes_once_she_is_free_and_thrusting_blows_bubbles_and_landing_stirs_sand()
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var hint = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.Hint;
        var bubbles = GameEngine.Current.Scenes.FindFirst<Tidefin.Content.Water.TailBubbles>()!;
        run.Fixture.Host.RunSeconds(FloorHint.ShowAfter + 0.1f);
        var resting = (hint.Showing, bubbles.Bubbles.Alive, bubbles.Sand.Alive);

        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        Assert.True(run.Fixture.Host.RunUntil(() => !run.Controller.IsOnGround, 600), "She never lifted off.");
        // One more frame after the floor is left, so that the hint and the bubbles can react to
        // the new state before they are read.
        run.Fixture.Step();
        var risen = (hint.Showing, bubbles.Bubbles.Alive > 0);
        Input.OnScreen.SetAxis(InputAxes.Jump, -1f);
        Assert.True(run.Fixture.Host.RunUntil(() => run.Controller.IsOnGround, 1200), "She never came down.");
        run.Fixture.Step();
        var landed = (hint.Showing, bubbles.Sand.Alive > 0);

        // Dive held on: the cushion over the sand lifts her off a thrust dived only a little below nothing, so
        // she may bounce once before she rests.
        var shownOnceResting = run.Fixture.Host.RunUntil(() => hint.Showing, 120);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);

        Assert.Equal((true, 0, 0), resting);
        Assert.Equal((false, true), risen);
        Assert.Equal((false, true), landed);
        Assert.True(shownOnceResting, "The hint never showed once she rested on the sand.");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void In_a_hard_turn_the_camera_keeps_her_seen_from_behind(float steer)
    {
        using var run = LevelRun.Into(1);
        run.Confirm();
        var mermaid = run.Mermaid.Transform;
        var camera = GamePlayManager.Instance.PlayerCam.Transform;
        run.RiseAbove(4f);
        // Her heading before the steering starts, kept as the fixed reference for how far she has
        // turned.
        var turnedFrom = mermaid.Forward;

        Input.OnScreen.SetAxis(InputAxes.Horizontal, steer);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);
        var widest = 0f;
        run.Fixture.Host.RunUntil(
            () =>
            {
                widest = MathF.Max(widest, FlatAngle(camera.Forward, mermaid.Forward));
                // Stops at 170 degrees because the angle peaks at 180 and then falls again, and a
                // turn made in frame steps could skip past the exact peak.
                return Time.GameTime > 0f && FlatAngle(turnedFrom, mermaid.Forward) > 170f;
            },
            600);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);

        Assert.True(FlatAngle(turnedFrom, mermaid.Forward) > 170f, "She never turned round.");
        // The heading's lag, and a little more while the camera eases after her place.
        Assert.InRange(widest, 0f, PlayerCameraFollow.MostLag + 8f);
    }

    /// <summary>
    /// Unsigned angle in degrees between two headings over the ground, from 0 to 180, so left and
    /// right turns read alike: +Z against +X gives 90 and so does +Z against -X. Neither vector may
    /// point straight up or down, as nothing would be left to normalise.
    /// </summary>
    private static float FlatAngle(Vector3 a, Vector3 b)
    {
        var (x, y) = (Vector2.Normalize(new Vector2(a.X, a.Z)), Vector2.Normalize(new Vector2(b.X, b.Z)));
        return MathF.Acos(Math.Clamp(Vector2.Dot(x, y), -1f, 1f)) * 180f / MathF.PI;
    }
}
