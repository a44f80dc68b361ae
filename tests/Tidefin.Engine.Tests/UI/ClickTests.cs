/*
 * Feeds pointer positions and button states to the UI and checks which control gets the click,
 * what blocks it and how buttons are tinted. A test builds canvases and controls through UiScene,
 * adds a counter to Clicked, and then presses, moves and releases. It uses the UiScene helpers for
 * whole gestures, and calls SetPointer and Step itself where it matters which reports fall within
 * one frame.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class ClickTests
{
    /// <summary>
    /// Throws from inside the UI's own press handling, to show that one control's failure stays
    /// with that control.
    /// </summary>
    private sealed class FailingControl : UiControl
    {
        protected internal override void OnPointerDown(Vector2 windowPixels) => throw new InvalidOperationException("press failed");
    }

    /// <summary>
    /// Buttons from UiScene and boxes anchored at the centre lie under this point; Outside misses
    /// the buttons.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);
    private static readonly Vector2 Outside = new(50f, 50f);

    [Fact]
    public void A_button_under_a_higher_canvas_image_gets_no_click_unless_the_image_lets_the_pointer_through()
    {
        using var fixture = new EngineFixture();
        var lower = UiScene.Canvas("lower", sortingOrder: 0);
        var button = UiScene.Button(lower);
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        var higher = UiScene.Canvas("higher", sortingOrder: 1);
        // Half transparent on purpose: BlocksPointer decides whether the image stops the pointer,
        // not how solid it looks.
        var cover = UiScene.Image(UiScene.Box(higher, "cover", UiAnchor.Center, new Vector2(300f, 300f)), Color.Black.WithAlpha(0.5f));

        UiScene.Click(fixture, Centre);
        // Kept apart because the counter runs on: 0 after the first click and 1 after the second
        // prove that only the second got through.
        var blocked = clicks;
        cover.BlocksPointer = false;
        UiScene.Click(fixture, Centre);

        Assert.Equal(0, blocked);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_dialog_scaled_to_nothing_neither_draws_nor_blocks_the_button_below()
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("menu", sortingOrder: 0));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        var dialog = UiScene.Box(UiScene.Canvas("dialogs", sortingOrder: 1), "dialog", UiAnchor.Center, new Vector2(600f, 400f));
        UiScene.Image(dialog, Color.Black);
        // This child keeps its own scale, so it vanishes only if the dialog's zero scale carries
        // down to it.
        UiScene.Image(UiScene.Box(dialog.GetComponent<UiLayout>()!, "dialog text", UiAnchor.Stretch, Vector2.Zero), Color.White);
        dialog.Transform.LocalScale = Vector3.Zero;

        UiScene.Click(fixture, Centre);

        Assert.Equal(1, clicks);
        // A single command with the button's rectangle means that neither dialog image was drawn.
        Assert.Equal(button.Rect, Assert.Single(fixture.Engine.Ui.DrawList.Commands).Rect);
    }

    [Fact]
    public void A_higher_canvas_wins_even_when_made_first_and_a_lower_image_does_not_block_a_higher_button()
    {
        using var fixture = new EngineFixture();
        // Made before the lower canvas, so a UI that put later canvases on top would let the
        // backdrop take the click.
        var higher = UiScene.Canvas("higher", sortingOrder: 3);
        var button = UiScene.Button(higher);
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        UiScene.Image(UiScene.Box(UiScene.Canvas("lower", sortingOrder: 1), "backdrop", UiAnchor.Stretch, Vector2.Zero), Color.Black);

        UiScene.Click(fixture, Centre);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Columns are press, moves, release and expected clicks. Leaving the button and coming back
    /// before the release still clicks, as in the fourth row, while a press that began outside
    /// never does, even if released over the button. The second row releases at another point of
    /// the same button.
    /// </summary>
    public static TheoryData<Vector2, Vector2[], Vector2, int> Gestures => new()
    {
        { Centre, [], Centre, 1 },
        { Centre, [Centre + new Vector2(90f, 40f)], Centre + new Vector2(90f, 40f), 1 },
        { Centre, [Outside], Outside, 0 },
        { Centre, [Outside], Centre, 1 },
        { Outside, [Centre], Centre, 0 },
        { Outside, [], Outside, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_raised_on_release_over_the_button_it_was_pressed_on(Vector2 press, Vector2[] moves, Vector2 release, int expectedClicks)
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("canvas"));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);

        UiScene.Press(fixture, press);
        // Taken before the release, so a click raised by the press itself would be seen.
        var clicksWhileHeld = clicks;
        foreach (var move in moves)
        {
            UiScene.Move(fixture, move);
        }

        UiScene.Release(fixture, release);
        fixture.Step(3);

        Assert.Equal(0, clicksWhileHeld);
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_press_and_release_both_reported_between_two_frames_make_one_click()
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("canvas"));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);

        // Both reports arrive before the frame runs. A UI that looked only at the latest state
        // would see the button up before and after, and miss the click.
        fixture.Engine.Ui.SetPointer(Centre, primaryDown: true);
        fixture.Engine.Ui.SetPointer(Centre, primaryDown: false);
        fixture.Step();
        UiScene.Press(fixture, Centre);
        // The reverse order while held: the release completes the second click, and the new press
        // leaves the button pressed, ready for a third click on the last release.
        fixture.Engine.Ui.SetPointer(Centre, primaryDown: false);
        fixture.Engine.Ui.SetPointer(Centre, primaryDown: true);
        fixture.Step();
        var afterReleaseAndPress = (clicks, button.IsPressed);
        UiScene.Release(fixture, Centre);
        fixture.Step();

        Assert.Equal((2, true), afterReleaseAndPress);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_gets_no_click_shows_the_disabled_tint_and_still_blocks()
    {
        using var fixture = new EngineFixture();
        var below = UiScene.Button(UiScene.Canvas("below", sortingOrder: 0), "below");
        var belowClicks = 0;
        below.Clicked.Add(below, () => belowClicks++);
        var button = UiScene.Button(UiScene.Canvas("above", sortingOrder: 1), "above");
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        button.DisabledTint = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        button.Interactable = false;
        // Ten frames let the fade to the disabled tint finish, so the colours can be compared
        // exactly.
        fixture.Step(10);
        UiScene.Click(fixture, Centre);

        Assert.Equal(0, clicks);
        Assert.Equal(0, belowClicks);
        // The pointer is over both buttons, yet neither counts as hovered: the upper one is
        // disabled and still covers the lower.
        Assert.Null(fixture.Engine.Ui.HoveredControl);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), button.GetComponent<UiImage>()!.StateTint);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), fixture.Engine.Ui.DrawList.Commands[^1].Color);
    }

    [Fact]
    public void A_control_that_throws_on_press_is_logged_and_the_other_controls_keep_working()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("canvas");
        // The box fills the top left 100 by 100 pixels, so the click at (50, 50) lands on it and
        // misses the centred button.
        var failing = UiScene.Box(canvas, "failing", UiAnchor.TopLeft, new Vector2(100f, 100f)).AddComponent<FailingControl>();
        var button = UiScene.Button(canvas);
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);

        UiScene.Click(fixture, new Vector2(50f, 50f));
        UiScene.Click(fixture, Centre);

        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("press failed", StringComparison.Ordinal));
        Assert.False(failing.IsPressed);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_is_let_go_without_a_click()
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("canvas"));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);

        UiScene.Press(fixture, Centre);
        button.Interactable = false;
        // The pointer stays where it is; the report gives the UI an occasion to notice that the
        // held button can no longer be used.
        UiScene.Move(fixture, Centre);
        var pressedAfter = button.IsPressed;
        // Enabled again before the release, so the missing click can only come from the press
        // having been dropped, not from the button being disabled at that moment.
        button.Interactable = true;
        UiScene.Release(fixture, Centre);

        Assert.False(pressedAfter);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Tints_follow_hover_and_press_and_fade_on_unscaled_time_while_the_game_is_frozen()
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("canvas"));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        var image = button.GetComponent<UiImage>()!;
        // With game time stopped, the tints can reach their goals only if the fade runs on
        // unscaled time.
        fixture.Engine.Clock.TimeScale = 0f;

        fixture.Engine.Ui.SetPointer(Centre, primaryDown: false);
        fixture.Step(10);
        var hovered = image.StateTint;
        fixture.Engine.Ui.SetPointer(Centre, primaryDown: true);
        fixture.Step();
        // One frame after the press the tint must still be on its way, which tells a fade from a
        // jump; ten frames later it has arrived.
        var pressedStarted = image.StateTint;
        fixture.Step(10);
        var pressed = image.StateTint;
        // Released off the button, so there is no click, and the tint goes back to normal instead
        // of hover.
        UiScene.Release(fixture, Outside);
        fixture.Step(10);

        Assert.Equal(button.HoverTint, hovered);
        Assert.NotEqual(button.PressedTint, pressedStarted);
        Assert.Equal(button.PressedTint, pressed);
        Assert.Equal(button.NormalTint, image.StateTint);
        Assert.Equal(0, clicks);
    }
}
