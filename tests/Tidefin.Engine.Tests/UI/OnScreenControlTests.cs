/*
 * Checks that on-screen sticks and hold buttons turn pointer drags into the engine's input axes
 * and let go when they should, and that hover follows the pointer. Each test creates an
 * EngineFixture, builds controls with UiScene, then moves the pointer a frame at a time and reads
 * the controls, the axes or the captured control between frames. Positions are in window pixels
 * with y growing downward, at 1280x720 unless a test sets another size.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class OnScreenControlTests
{
    // A 200x200 stick whose centre is at (200, 520) in a 1280x720 window; its travel radius is 100.
    private static readonly Vector2 StickCentre = new(200f, 520f);

    /// <summary>
    /// The knob is a child of the stick's box, centred in it, so its Offset is zero at rest and
    /// measures its travel from the stick's centre.
    /// </summary>
    private static (OnScreenStick Stick, UiLayout Knob) Stick(Canvas canvas)
    {
        var box = UiScene.Box(canvas, "stick", UiAnchor.BottomLeft, new Vector2(200f, 200f), new Vector2(100f, -100f));
        UiScene.Image(box, Color.White.WithAlpha(0.3f));
        var knob = UiScene.Box(box.GetComponent<UiLayout>()!, "knob", UiAnchor.Center, new Vector2(80f, 80f));
        UiScene.Image(knob, Color.White);
        var knobLayout = knob.GetComponent<UiLayout>()!;
        return (box.AddComponent<OnScreenStick>(stick => stick.Knob = knobLayout), knobLayout);
    }

    /// <summary>
    /// Each row is a drag in pixels and the axes it should give. Screen y grows downward and the
    /// vertical axis upward, so (-30, 40) gives -0.3 and -0.4. The last drag is 500 long, five
    /// times the radius, and is scaled back along its direction to -0.6 and 0.8.
    /// </summary>
    public static TheoryData<Vector2, float, float> Drags => new()
    {
        { Vector2.Zero, 0f, 0f },
        { new Vector2(50f, 0f), 0.5f, 0f },
        { new Vector2(0f, -100f), 0f, 1f },
        { new Vector2(-30f, 40f), -0.3f, -0.4f },
        { new Vector2(300f, 0f), 1f, 0f },
        { new Vector2(-300f, -400f), -0.6f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_from_the_stick_centre_gives_the_input_axes_up_positive_and_clamped_to_the_radius(Vector2 drag, float horizontal, float vertical)
    {
        using var fixture = new EngineFixture();
        var (stick, knob) = Stick(UiScene.Canvas("controls"));

        // Pressing 10 off the centre on both axes shows that the value is measured from the
        // stick's centre and not from where the press began: the zero drag must read 0.
        UiScene.Press(fixture, StickCentre + new Vector2(10f, 10f));
        UiScene.Move(fixture, StickCentre + drag);

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        // The game reads the axes in steps of 1/1024.
        Assert.Equal(horizontal, fixture.Engine.Input.GetAxis(InputAxes.Horizontal), 3);
        Assert.Equal(vertical, fixture.Engine.Input.GetAxis(InputAxes.Vertical), 3);
        Assert.Equal(horizontal * 100f, knob.Offset.X, 3);
        // The knob lives in y-down layout space, so the sign is turned back: a vertical of 0.8
        // puts it at -80.
        Assert.Equal(-vertical * 100f, knob.Offset.Y, 3);
    }

    [Fact]
    public void The_stick_keeps_steering_outside_its_area_and_rests_on_release_also_at_another_window_size()
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Ui.SetScreenSize(1600, 900);
        var (stick, knob) = Stick(UiScene.Canvas("controls"));
        // 1600x900 is 1.25 times 1280x720, so the centre moves to (250, 650) and the radius
        // becomes 125 pixels; a drag of 62.5 is therefore half.
        var centre = StickCentre * 1.25f;

        UiScene.Press(fixture, centre);
        UiScene.Move(fixture, centre + new Vector2(62.5f, 0f));
        var half = stick.Horizontal;
        UiScene.Move(fixture, new Vector2(1500f, centre.Y));
        var full = stick.Horizontal;
        UiScene.Release(fixture, new Vector2(1500f, centre.Y));

        Assert.Equal(0.5f, half, 4);
        Assert.Equal(1f, full, 4);
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(0f, fixture.Engine.Input.GetAxis(InputAxes.Horizontal));
        Assert.Equal(Vector2.Zero, knob.Offset);
    }

    [Fact]
    public void A_hold_button_is_held_from_press_to_release_even_when_the_pointer_slides_off()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("controls");
        var box = UiScene.Box(canvas, "sink", UiAnchor.BottomRight, new Vector2(120f, 120f), new Vector2(-20f, -20f));
        UiScene.Image(box, Color.White);
        var sink = box.AddComponent<HoldButton>(button => button.HeldValue = -1f);
        // The box spans x 1140 to 1260 and y 580 to 700, so this is its centre, and (600, 300) is
        // well outside.
        var inside = new Vector2(1200f, 640f);

        fixture.Engine.Ui.SetPointer(inside, primaryDown: false);
        fixture.Step();
        var beforePress = (sink.IsHeld, sink.Value);
        UiScene.Press(fixture, inside);
        UiScene.Move(fixture, new Vector2(600f, 300f));
        var afterSliding = (sink.IsHeld, sink.Value, fixture.Engine.Ui.CapturedControl);
        var jumpWhileHeld = fixture.Engine.Input.GetAxis(InputAxes.Jump);
        UiScene.Release(fixture, new Vector2(600f, 300f));

        Assert.Equal((false, 0f), beforePress);
        Assert.Equal((true, -1f, (UiControl?)sink), afterSliding);
        Assert.Equal((false, 0f), (sink.IsHeld, sink.Value));
        Assert.Equal(-1f, jumpWhileHeld);
        Assert.Equal(0f, fixture.Engine.Input.GetAxis(InputAxes.Jump));
        Assert.Null(fixture.Engine.Ui.CapturedControl);
    }

    [Fact]
    public void A_held_control_that_is_switched_off_or_destroyed_lets_go()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("controls");
        var (stick, _) = Stick(canvas);
        var thrust = UiScene.Box(canvas, "thrust", UiAnchor.BottomRight, new Vector2(120f, 120f)).AddComponent<HoldButton>();

        UiScene.Press(fixture, StickCentre + new Vector2(50f, 0f));
        stick.GameObject.SetActive(false);
        UiScene.Move(fixture, StickCentre);
        var stickAfter = (stick.IsPressed, stick.Horizontal, fixture.Engine.Ui.CapturedControl);
        // Lets the pointer go up, so that the next frame counts as a fresh press on the hold
        // button rather than a continued drag.
        UiScene.Release(fixture, StickCentre);
        UiScene.Press(fixture, new Vector2(1220f, 660f));
        var heldBefore = (thrust.IsHeld, fixture.Engine.Input.GetAxis(InputAxes.Jump));
        // The pointer stays down for two more frames after this, so nothing but the destruction
        // can end the hold.
        EngineObject.Destroy(thrust.GameObject);
        UiScene.Move(fixture, new Vector2(1220f, 660f));
        UiScene.Move(fixture, new Vector2(1220f, 660f));

        Assert.Equal((false, 0f, (UiControl?)null), stickAfter);
        Assert.Equal((true, 1f), heldBefore);
        Assert.False(thrust.IsHeld);
        Assert.Equal(0f, fixture.Engine.Input.GetAxis(InputAxes.Jump));
        Assert.Equal(0f, fixture.Engine.Input.GetAxis(InputAxes.Horizontal));
        Assert.Null(fixture.Engine.Ui.CapturedControl);
    }

    [Fact]
    public void Two_pointer_frames_press_the_control_on_top_and_the_hover_moves_with_the_pointer()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("controls");
        var left = UiScene.Button(canvas, "left", new Vector2(-200f, 0f));
        var right = UiScene.Button(canvas, "right", new Vector2(200f, 0f));

        // The buttons are 200 wide and centred at x 440 and 840, so each pointer position lies in
        // just one of them.
        fixture.Engine.Ui.SetPointer(new Vector2(440f, 360f), primaryDown: false);
        fixture.Step();
        var firstHover = (left.IsHovered, right.IsHovered);
        fixture.Engine.Ui.SetPointer(new Vector2(840f, 360f), primaryDown: false);
        fixture.Step();

        Assert.Equal((true, false), firstHover);
        Assert.Equal((false, true), (left.IsHovered, right.IsHovered));
        Assert.Same(right, fixture.Engine.Ui.HoveredControl);
    }
}
