/*
 * Checks how keyboard and gamepad focus moves through a UI: which control is found first, how a
 * dialog confines the focus, when the ring shows and which controls stay out of it. Tests that
 * need an engine create an EngineFixture first, then build their objects and step frames before
 * reading the outcome. Input goes through Tap, which sets a key or button for one step and clears
 * it for another, and FocusedName reads the result. Several tests share the layout built by
 * Screen, whose Clicks list records the order of presses.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class FocusTests
{
    public enum Device
    {
        Keyboard,
        Gamepad,
    }

    /// <summary>
    /// Differs from the white button faces and the black second colour, so a draw command can be
    /// recognised as the ring by colour alone.
    /// </summary>
    private static readonly Color RingColour = new(1f, 0.8f, 0.3f);

    /// <summary>
    /// Play sits at the canvas centre and Back 400 left of and 200 below it, since offsets grow
    /// downward, so Play comes first in reading order. The dialog starts inactive and holds No to
    /// the left of Yes in the same row; each group marks its preferred control with FocusFirst.
    /// </summary>
    private sealed class Screen
    {
        public Screen()
        {
            var canvas = UiScene.Canvas("menu");
            Back = UiScene.Button(canvas, "back", new Vector2(-400f, 200f));
            Play = UiScene.Button(canvas, "play");
            Play.FocusFirst = true;
            Reader = canvas.GameObject.AddComponent<BackKeyReader>();

            Holder = UiScene.Box(canvas, "dialog", UiAnchor.Stretch, Vector2.Zero);
            UiScene.Image(Holder, new Color(0f, 0f, 0f, 0.5f));
            Scope = Holder.AddComponent<FocusScope>();
            var panel = UiScene.Box(Holder.GetComponent<UiLayout>()!, "panel", UiAnchor.Center, new Vector2(600f, 300f));
            UiScene.Image(panel, Color.White);
            No = UiScene.Button(panel.GetComponent<UiLayout>()!, "no", new Vector2(-160f, 60f));
            No.FocusFirst = true;
            Yes = UiScene.Button(panel.GetComponent<UiLayout>()!, "yes", new Vector2(160f, 60f));
            Scope.BackPressed.Add(Scope, () => Holder.SetActive(false));
            Holder.SetActive(false);
            foreach (var button in new[] { Back, Play, No, Yes })
            {
                button.Clicked.Add(button, () => Clicks.Add(button.GameObject.Name));
            }
        }

        public Button Back { get; }

        public Button Play { get; }

        public Button No { get; }

        public Button Yes { get; }

        public GameObject Holder { get; }

        public FocusScope Scope { get; }

        public BackKeyReader Reader { get; }

        public List<string> Clicks { get; } = [];
    }

    /// <summary>
    /// The second step with the key up matters for repeated taps: three Tabs in a row must each
    /// begin from a released key, or the key would simply stay down.
    /// </summary>
    private static void Tap(EngineFixture fixture, Key key)
    {
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        fixture.Engine.Input.SetKey(key, false);
        fixture.Step();
    }

    private static void Tap(EngineFixture fixture, GamepadButton button)
    {
        fixture.Engine.Input.SetGamepadButton(button, true);
        fixture.Step();
        fixture.Engine.Input.SetGamepadButton(button, false);
        fixture.Step();
    }

    private static void Press(EngineFixture fixture, Device device, Key key, GamepadButton button)
    {
        if (device == Device.Keyboard)
        {
            Tap(fixture, key);
        }
        else
        {
            Tap(fixture, button);
        }
    }

    private static string? FocusedName(EngineFixture fixture) => fixture.Engine.Ui.Focus.Focused?.GameObject.Name;

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void Keys_or_the_gamepad_find_the_first_control_press_it_follow_a_dialog_in_and_out_and_the_dialog_takes_the_back_key(Device device)
    {
        using var fixture = new EngineFixture();
        var screen = new Screen();
        fixture.Step();

        // The test has focused nothing itself, so the first direction press only finds Play, the
        // FocusFirst control; the count of 0 shows that it clicks nothing.
        Press(fixture, device, Key.Down, GamepadButton.DpadDown);
        var first = (FocusedName(fixture), fixture.Engine.Ui.Focus.RingShown, screen.Clicks.Count);
        Press(fixture, device, Key.Enter, GamepadButton.A);
        screen.Holder.SetActive(true);
        fixture.Step();
        var inDialog = FocusedName(fixture);
        Press(fixture, device, Key.Right, GamepadButton.DpadRight);
        Press(fixture, device, Key.Enter, GamepadButton.A);
        Press(fixture, device, Key.Escape, GamepadButton.B);
        // Copied before the second back press: the first one closes the dialog and leaves Seen at
        // 0, the second finds no dialog and raises it to 1.
        var screenSawBack = screen.Reader.Seen;
        var backOut = FocusedName(fixture);
        Press(fixture, device, Key.Escape, GamepadButton.B);

        Assert.Equal(("play", true, 0), first);
        Assert.Equal("no", inDialog);
        Assert.Equal(["play", "yes"], screen.Clicks);
        Assert.False(screen.Holder.ActiveSelf);
        Assert.Equal(0, screenSawBack);
        Assert.Equal("play", backOut);
        Assert.Equal(1, screen.Reader.Seen);
    }

    [Fact]
    public void The_controls_under_an_open_dialog_are_out_of_reach_of_the_arrows_and_of_tab()
    {
        using var fixture = new EngineFixture();
        var screen = new Screen();
        screen.Holder.SetActive(true);
        fixture.Step();
        var visited = new List<string?>();

        // No is the left one of the two reachable buttons and has nothing below it in the dialog,
        // so both Lefts and Down end on No although Back lies down and to the left. Tab then
        // alternates Yes, No, Yes, wrapping within the dialog.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Down, Key.Tab, Key.Tab, Key.Tab })
        {
            Tap(fixture, key);
            visited.Add(FocusedName(fixture));
        }

        Assert.Equal(["no", "no", "no", "yes", "no", "yes"], visited);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_the_screen_in_reading_order()
    {
        using var fixture = new EngineFixture();
        var screen = new Screen();
        fixture.Engine.Ui.Focus.Set(screen.Play);
        fixture.Step();
        var visited = new List<string?>();

        Tap(fixture, Key.Tab);
        visited.Add(FocusedName(fixture));
        Tap(fixture, Key.Tab);
        visited.Add(FocusedName(fixture));
        fixture.Engine.Input.SetKey(Key.LeftShift, true);
        Tap(fixture, Key.Tab);
        visited.Add(FocusedName(fixture));

        Assert.Equal(["back", "play", "back"], visited);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_face_under_it_and_goes_when_the_pointer_moves()
    {
        using var fixture = new EngineFixture();
        var screen = new Screen();
        fixture.Engine.Ui.Focus.Ring = new FocusRing(RingColour, Color.Black, Width: 4f, Gap: 3f);
        // Places the pointer before the key press, so that the later change to (9, 9) is a real
        // movement and the only new input in its frame.
        fixture.Engine.Ui.SetPointer(new Vector2(5f, 5f), primaryDown: false);
        fixture.Step();
        Tap(fixture, Key.Down);
        var withRing = fixture.Engine.Ui.DrawList.Commands.ToList();
        fixture.Engine.Ui.SetPointer(new Vector2(9f, 9f), primaryDown: false);
        fixture.Step();
        var afterMouse = fixture.Engine.Ui.DrawList.Commands.ToList();

        var play = screen.Play.Rect;
        var ring = withRing.FindIndex(command => command.Color == RingColour);
        var face = withRing.FindIndex(command => command.Rect == play);
        // An index below the face's puts the ring under it. FindIndex gives -1 when nothing
        // matches, which the lower bound of 0 rejects.
        Assert.InRange(ring, 0, face - 1);
        // Gap 3 plus Width 4 puts the outer edge 7 beyond the face on each side, hence 14 more in
        // width and height.
        Assert.Equal(new UiRect(play.X - 7f, play.Y - 7f, play.Width + 14f, play.Height + 14f), withRing[ring].Rect);
        Assert.Equal(Color.Black, withRing[ring + 1].Color);
        Assert.DoesNotContain(afterMouse, command => command.Color == RingColour);
        Assert.Equal("play", FocusedName(fixture));
    }

    [Theory]
    [InlineData(true, new[] { "ok" })]
    [InlineData(false, new string[0])]
    public void The_first_enter_presses_the_only_control_and_with_more_than_one_it_only_finds_one(bool alone, string[] clicked)
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("card");
        var clicks = new List<string>();
        var ok = UiScene.Button(canvas, "ok");
        ok.Clicked.Add(ok, () => clicks.Add("ok"));
        if (!alone)
        {
            UiScene.Button(canvas, "other", new Vector2(0f, 200f)).Clicked.Add(ok, () => clicks.Add("other"));
        }

        fixture.Step();
        Tap(fixture, Key.Enter);

        Assert.Equal(clicked, clicks);
        Assert.True(ok.IsFocused);
    }

    /// <summary>
    /// The second face differs from the ring's #F2C14E by only 10, 9 and 4 in red, green and blue
    /// and still counts as alike, while the third does not. With no OnLikeFace colour the band
    /// keeps its own even on an identical face.
    /// </summary>
    [Theory]
    [InlineData("#F2C14E", true, "#FFFFFF")]
    [InlineData("#E8B84A", true, "#FFFFFF")]
    [InlineData("#1E9AA8", true, "#F2C14E")]
    [InlineData("#F2C14E", false, "#F2C14E")]
    public void The_band_takes_its_other_colour_round_a_face_of_nearly_its_own(string face, bool hasOther, string band)
    {
        var ring = new FocusRing(Color.FromHex("#F2C14E"), Color.Black, OnLikeFace: hasOther ? Color.White : null);

        Assert.Equal(Color.FromHex(band), ring.BandAround(Color.FromHex(face)));
    }

    [Fact]
    public void A_focused_text_field_keeps_left_right_home_end_and_enter_and_tab_moves_the_focus_out()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("name");
        var box = UiScene.Box(canvas, "field", UiAnchor.Center, new Vector2(400f, 80f));
        UiScene.Image(box, Color.White);
        var field = box.AddComponent<TextInputField>();
        var ok = UiScene.Button(canvas, "ok", new Vector2(0f, 200f));
        var submitted = 0;
        field.Submitted.Add(field, () => submitted++);
        fixture.Engine.Ui.FocusedField = field;
        field.Text = "Mrina";
        fixture.Step();

        // Home and Right put the caret after the M, so the typed a turns Mrina into Marina. End
        // then moves it to 6 and Left to 5, the caret index asserted below.
        foreach (var key in new[] { Key.Home, Key.Right })
        {
            Tap(fixture, key);
        }

        fixture.Engine.Input.AddTypedCharacter('a');
        fixture.Step();
        Tap(fixture, Key.End);
        Tap(fixture, Key.Left);
        Tap(fixture, Key.Enter);
        // Read before Tab, because Enter must submit without giving up the focus and Tab then
        // passes it to ok.
        var stillFocused = field.IsFocused;
        Tap(fixture, Key.Tab);

        Assert.Equal(("Marina", 5, 1), (field.Text, field.CaretIndex, submitted));
        Assert.True(stillFocused);
        Assert.True(ok.IsFocused);
    }

    [Fact]
    public void The_thumb_controls_never_take_the_focus()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("hud");
        var thrust = UiScene.Box(canvas, "thrust", UiAnchor.Center, new Vector2(120f));
        UiScene.Image(thrust, Color.White);
        thrust.AddComponent<HoldButton>();
        fixture.Step();

        // Both routes are tried, a direction key and a click at the canvas centre, where the
        // button sits.
        Tap(fixture, Key.Down);
        UiScene.Click(fixture, new Vector2(640f, 360f));

        Assert.Null(fixture.Engine.Ui.Focus.Focused);
        Assert.False(fixture.Engine.Ui.Focus.RingShown);
    }
}
