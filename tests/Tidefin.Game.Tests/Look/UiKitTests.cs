/*
 * Drives the kit's dialogs, text fields, switches, icon buttons and badges through a running
 * engine, and judges them by their laid-out rectangles, colours, texts and event counts. A test
 * builds its controls on the shared canvas, runs frames so that they are laid out, then clicks
 * with the simulated pointer or lets time pass. Values that later steps would change are copied
 * into locals first and compared at the end. Tests that stop the time scale do so to show that an
 * animation follows real time.
 */
using System.Numerics;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Look;

public sealed class UiKitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine's fixture exists before the canvas
    /// is made; keep this order.
    /// </summary>
    private readonly GameFixture _fixture = new();
    private readonly Canvas _canvas = UiKit.Canvas("Kit");

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Presses and releases over the control's centre with a frame after each, so the interface
    /// sees the button go down and come up as separate states. The centre is read once at the
    /// start, so run a frame after building a control before clicking it.
    /// </summary>
    private void Click(UiControl control)
    {
        var centre = new Vector2(control.Rect.CenterX, control.Rect.CenterY);
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: true);
        _fixture.Step();
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: false);
        _fixture.Step();
    }

    [Fact]
    public void A_dialog_pops_open_and_shut_on_real_time_and_keeps_the_pointer_from_the_screen_behind_while_open()
    {
        var behind = UiKit.Button(_canvas.Transform, "Behind", "Behind", Palette.Coral, UiAnchor.Center, new Vector2(300f, 80f));
        var clicks = 0;
        behind.Clicked.Add(behind, () => clicks++);
        var dialog = UiKit.Dialog(_canvas.Transform, "Quit holder", "Quit panel", "Leave the sea?", new Vector2(600f, 420f), "Your progress is kept.");
        _fixture.Step();
        // With scaled time stopped, only an animation on real time can still move the dialog.
        Time.TimeScale = 0f;

        dialog.Open();
        _fixture.Host.RunSeconds(Dialog.PopSeconds / 2f);
        // Half a pop after opening, the scale may lie above 1, which leaves room for a pop that
        // overshoots before it settles.
        var halfway = dialog.Panel.Transform.LocalScale.X;
        _fixture.Host.RunSeconds(Dialog.PopSeconds);
        Click(behind);
        // The counter goes on counting after the dialog shuts, so its value is kept here. Zero now
        // and one at the end means that only the second click reached the button.
        var whileOpen = clicks;

        dialog.Close();
        _fixture.Host.RunSeconds(Dialog.PopSeconds + 0.1f);
        Click(behind);

        Assert.InRange(halfway, 0.5f, 1.2f);
        Assert.Equal(0, whileOpen);
        Assert.False(dialog.Holder.ActiveSelf);
        Assert.Equal(1, clicks);
        Assert.Equal(("Title", "Leave the sea?", "Your progress is kept."), (dialog.Panel.Transform.GetChild(0).GameObject.Name, dialog.Title.Text, dialog.Body!.Text));
    }

    [Fact]
    public void A_click_behind_a_closing_dialog_reaches_its_control_and_a_solid_panel_hides_what_is_behind()
    {
        var behind = UiKit.Button(_canvas.Transform, "Behind", "Behind", Palette.Coral, UiAnchor.BottomLeft, new Vector2(300f, 80f), new Vector2(20f, -20f));
        var clicks = 0;
        behind.Clicked.Add(behind, () => clicks++);
        var dialog = UiKit.Dialog(_canvas.Transform, "Quit holder", "Quit panel", "Leave the sea?", new Vector2(600f, 420f));
        dialog.Open();
        _fixture.Host.RunSeconds(Dialog.PopSeconds + 0.1f);

        dialog.Close();
        _fixture.Host.RunSeconds(Dialog.PopSeconds / 5f);
        // A fifth of the pop has passed, so the holder must still be active. Without this check
        // the click could succeed merely because the dialog was already gone.
        var closing = dialog.Holder.ActiveSelf;
        Click(behind);

        Assert.True(closing);
        Assert.Equal(1, clicks);
        Assert.Equal(1f, dialog.Panel.GetComponent<UiImage>()!.Color.A);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_dialogs_buttons_share_its_foot_in_one_centred_row_inside_the_panel(int count)
    {
        var dialog = UiKit.Dialog(_canvas.Transform, "Holder", "Panel", "Choose", new Vector2(560f, 400f));
        for (var i = 0; i < count; i++)
        {
            dialog.AddButton($"Choice {i + 1}", $"Choice {i + 1}", Palette.Lagoon);
        }

        dialog.Open();
        // The pop changes the panel's scale, so the rectangles are measured only after it has
        // finished.
        _fixture.Host.RunSeconds(Dialog.PopSeconds + 0.1f);

        var panel = dialog.Panel.GetComponent<UiLayout>()!.Rect;
        var rects = dialog.Buttons.Select(button => button.Rect).ToList();
        Assert.Equal(count, rects.Count);
        // Y grows downwards: in a panel 400 high, a button must start more than 200 below the top
        // and end no lower than the bottom edge.
        Assert.All(rects, rect => Assert.True(rect.X >= panel.X && rect.Right <= panel.Right && rect.Bottom <= panel.Bottom && rect.Y > panel.Y + (panel.Height / 2f), $"{rect} is not in the foot of {panel}"));
        // Pairs neighbours from left to right; a single button has no neighbour and passes.
        Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.True(pair.First.Right < pair.Second.X, "buttons overlap"));
        // The middle of the whole row, from the first button's left edge to the last one's right
        // edge, must match the panel's to two decimals.
        Assert.Equal(panel.CenterX, (rects[0].X + rects[^1].Right) / 2f, 2);
        Assert.All(rects, rect => Assert.True(rect.Height >= 64f, "a button is lower than a thumb"));
    }

    [Fact]
    public void A_text_field_shows_its_hint_while_it_is_empty_and_lights_its_frame_while_it_has_the_keyboard()
    {
        var field = UiKit.TextField(_canvas.Transform, "Name field", "Your name", UiAnchor.Center, new Vector2(480f, 72f), characterLimit: 12);
        var hint = field.Transform.Find("Hint")!.GameObject;
        var frame = field.GetComponent<UiImage>()!;
        _fixture.Step();
        var atRest = (hint.ActiveSelf, frame.Color);

        Click(field);
        // Taken after the click but before typing, which separates the two causes: focus changes
        // the frame's colour, while the hint goes only once there is text.
        var focused = (hint.ActiveSelf, frame.Color);
        field.Type('M');
        field.Type('a');
        _fixture.Step();

        Assert.Equal((true, Palette.DeepNavy), atRest);
        Assert.Equal((true, Palette.Navy), focused);
        Assert.Equal("Ma", field.Display!.Text);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_switch_flips_on_each_click_sliding_its_knob_over_on_real_time_and_says_so_but_not_when_set()
    {
        var toggle = UiKit.Switch(_canvas.Transform, "Music switch", UiAnchor.Center);
        var changes = 0;
        toggle.Changed.Add(toggle, () => changes++);
        // Set from code, which must not raise Changed: the count is expected to be 1 after the
        // first click, so this line may add nothing.
        toggle.IsOn = true;
        _fixture.Step();
        // Read after a single frame, yet expected to equal the resting place after a full slide,
        // so setting the value must put the knob there at once. If it is 20 here, one click must
        // bring it to exactly -20 and the next back to 20.
        var knobWhenSet = toggle.Knob.Offset.X;
        Time.TimeScale = 0f;

        Click(toggle.Button);
        _fixture.Host.RunSeconds(ToggleSwitch.SlideSeconds + 0.05f);
        var afterOne = (toggle.IsOn, toggle.Knob.Offset.X, toggle.Track.Color, changes);
        Click(toggle.Button);
        _fixture.Host.RunSeconds(ToggleSwitch.SlideSeconds + 0.05f);

        Assert.True(knobWhenSet > 0f);
        Assert.Equal((false, -knobWhenSet, Palette.Navy, 1), afterOne);
        Assert.Equal((true, knobWhenSet, Palette.Lagoon, 2), (toggle.IsOn, toggle.Knob.Offset.X, toggle.Track.Color, changes));
    }

    [Fact]
    public void An_icon_button_shows_its_icon_over_its_face_and_lets_the_click_through_to_the_button()
    {
        var close = UiKit.IconButton(_canvas.Transform, "Close", Icon.Close, Palette.Sand, UiAnchor.Center, 80f);
        var clicks = 0;
        close.Clicked.Add(close, () => clicks++);
        _fixture.Step();

        Click(close);

        // The icon lies over the middle of the button, just where the pointer pressed, so the one
        // click counted shows that it did not swallow the press.
        var icon = close.Transform.Find("Icon")!.GameObject.GetComponent<UiImage>()!;
        Assert.Equal(1, clicks);
        Assert.Same(Icons.Sprite(Icon.Close), icon.Sprite);
        Assert.Equal(Palette.Ink, icon.Color);
    }

    [Theory]
    [InlineData(UiAnchor.TopRight, -28f, 28f)]
    [InlineData(UiAnchor.Center, 0f, 0f)]
    [InlineData(UiAnchor.BottomLeft, 40f, -60f)]
    public void An_icon_button_for_items_keeps_its_children_for_them_with_its_icon_centred_over_its_face(UiAnchor anchor, float x, float y)
    {
        var settings = UiKit.IconButtonForItems(_canvas.Transform, "Settings", Icon.Settings, Palette.Panel, anchor, 84f, new Vector2(x, y));
        var clicks = 0;
        settings.Clicked.Add(settings, () => clicks++);
        _fixture.Step();

        Click(settings);

        // The icon is looked up under the canvas, not under the button, whose child count must
        // stay 0. As a sibling it has to repeat the button's anchor and offset, which is why the
        // cases vary both and compare the centres.
        var icon = _canvas.Transform.Find("Settings icon")!.GameObject.GetComponent<UiImage>()!;
        Assert.Equal(0, settings.Transform.ChildCount);
        Assert.Equal(1, clicks);
        Assert.Same(Icons.Sprite(Icon.Settings), icon.Sprite);
        Assert.Equal(settings.Rect.CenterX, icon.Rect.CenterX, 0.01f);
        Assert.Equal(settings.Rect.CenterY, icon.Rect.CenterY, 0.01f);
        Assert.True(icon.Rect.Width < settings.Rect.Width);
    }

    [Fact]
    public void A_badge_is_a_gold_pill_whose_text_can_change()
    {
        var coins = UiKit.Badge(_canvas.Transform, "Coins", "200", UiAnchor.TopRight, new Vector2(120f, 40f));
        // Changed before the frame runs, because the draw list read below holds what that frame
        // drew.
        coins.Text = "400";
        _fixture.Step();

        var commands = _fixture.Engine.Ui.DrawList.Commands;
        // A pill has ends rounded by half its height: a rectangle 40 high needs a radius of 20,
        // less 0.01 for rounding.
        Assert.Contains(commands, c => c.Kind == UiDrawKind.Rectangle && c.Color == Palette.Gold && c.CornerRadius >= c.Rect.Height / 2f - 0.01f);
        Assert.Contains(commands, c => c.Kind == UiDrawKind.Text && c.Text == "400" && c.Color == Palette.Ink);
    }
}
