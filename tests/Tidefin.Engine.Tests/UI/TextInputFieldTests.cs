/*
 * Covers a single-line text field: typing, deleting, submitting, pasting, the caret and the
 * placeholder. Some tests call the field's methods directly, while others give it focus and send
 * keys or characters through the engine's input, which take effect when a frame is stepped. Field
 * builds the widget, Tap sends one complete key press, and Carets finds the drawn caret in the
 * frame's draw list. Text lengths, limits and caret positions count UTF-16 units, so the fish
 * emoji counts as two but has to be kept or removed whole.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class TextInputFieldTests
{
    private static readonly Vector2 FieldCentre = new(640f, 360f);

    /// <summary>
    /// Builds a 400x80 field in the middle of the canvas, so its left edge is at x 440. The display
    /// text stretches over the whole box and is aligned left, which makes 440 the origin for the
    /// caret positions expected below. A limit of 0 means no limit.
    /// </summary>
    private static TextInputField Field(int limit = 0)
    {
        var canvas = UiScene.Canvas("name dialog");
        var box = UiScene.Box(canvas, "name field", UiAnchor.Center, new Vector2(400f, 80f));
        UiScene.Image(box, Color.White);
        var display = UiScene.Box(box.GetComponent<UiLayout>()!, "name text", UiAnchor.Stretch, Vector2.Zero)
            .AddComponent<UiText>(text => text.Alignment = TextAlignment.Left);
        return box.AddComponent<TextInputField>(field =>
        {
            field.Display = display;
            field.CharacterLimit = limit;
        });
    }

    /// <summary>
    /// In "ab", fish, "c" with a limit of 3, the fish would need units 3 and 4, so it is dropped
    /// whole and the "c" still fits. With a limit of 4 the fish fills the field and the "c" is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Marina", 0, "Marina")]
    [InlineData("Marina", 4, "Mari")]
    [InlineData("a\nb\tc\u0007", 0, "abc")]
    [InlineData("ab\U0001F41Fc", 3, "abc")]
    [InlineData("ab\U0001F41Fc", 4, "ab\U0001F41F")]
    public void Typing_stops_at_the_limit_and_ignores_control_characters(string typed, int limit, string expected)
    {
        using var fixture = new EngineFixture();
        var field = Field(limit);

        // Iterating a string yields UTF-16 units, so the two halves of the fish reach the field in
        // separate calls and the field has to pair them itself.
        foreach (var character in typed)
        {
            field.Type(character);
        }

        fixture.Step();

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.Display!.Text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_whole_and_does_nothing_on_an_empty_field()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        var changes = 0;
        field.Changed.Add(field, () => changes++);
        field.Text = "Fin\U0001F41F";

        // The first call removes both units of the fish, the next three remove "n", "i" and "F",
        // and the fifth finds nothing. That makes four changes, which also shows that setting the
        // text by code raised none.
        field.Backspace();
        var withoutFish = field.Text;
        field.Backspace();
        field.Backspace();
        field.Backspace();
        field.Backspace();

        Assert.Equal("Fin", withoutFish);
        Assert.Equal(string.Empty, field.Text);
        Assert.Equal(4, changes);
    }

    [Fact]
    public void Submit_raises_the_submitted_list_with_the_text_as_typed_and_a_field_that_is_not_interactable_ignores_keys()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        var submitted = new List<string>();
        field.Submitted.Add(field, () => submitted.Add(field.Text));

        field.Type('O');
        field.Type('k');
        field.Submit();
        // From here the direct calls have to be ignored as well, so the text stays "Ok" and the
        // second submit adds nothing to the list.
        field.Interactable = false;
        field.Type('!');
        field.Backspace();
        field.Submit();

        Assert.Equal(["Ok"], submitted);
        Assert.Equal("Ok", field.Text);
    }

    [Fact]
    public void The_focused_field_takes_typed_text_backspace_and_enter_from_the_input_and_others_do_not()
    {
        using var fixture = new EngineFixture();
        var field = Field(limit: 5);
        var other = UiScene.Box(UiScene.Canvas("other"), "other field", UiAnchor.Top, new Vector2(400f, 80f)).AddComponent<TextInputField>();
        var submitted = new List<string>();
        field.Submitted.Add(field, () => submitted.Add(field.Text));
        var input = fixture.Engine.Input;

        UiScene.Click(fixture, FieldCentre);
        // The characters are queued together and taken in one frame. The limit of 5 cuts "Nerissa"
        // to "Neris", and Backspace then leaves "Neri" for Enter to submit.
        foreach (var character in "Nerissa")
        {
            input.AddTypedCharacter(character);
        }

        fixture.Step();
        input.SetKey(Key.Backspace, down: true);
        fixture.Step();
        input.SetKey(Key.Backspace, down: false);
        input.SetKey(Key.Enter, down: true);
        fixture.Step();
        input.SetKey(Key.Enter, down: false);
        fixture.Step();

        Assert.Equal(["Neri"], submitted);
        Assert.Equal("Neri", field.Text);
        Assert.Equal(string.Empty, other.Text);
    }

    [Fact]
    public void Lowering_the_limit_cuts_the_text()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        field.Text = "Coralie";

        field.CharacterLimit = 5;

        Assert.Equal("Coral", field.Text);
    }

    [Fact]
    public void Pressing_the_field_gives_it_the_keyboard_and_a_blinking_caret_pressing_elsewhere_takes_it_away()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        field.Text = "Ab";
        fixture.Step();
        // Taken before the click, to show that a field with text but no focus draws no caret.
        var caretsBeforeFocus = Carets(fixture);

        UiScene.Click(fixture, FieldCentre);
        var focused = fixture.Engine.Ui.FocusedField;
        var caret = Assert.Single(Carets(fixture));
        // Runs just past one blink period, so the caret is in its hidden phase while the field
        // still has focus.
        fixture.Host.RunSeconds(TextInputField.CaretBlinkSeconds + 0.05f);
        var caretsWhileBlinkedOff = Carets(fixture);
        UiScene.Click(fixture, new Vector2(20f, 20f));

        Assert.Empty(caretsBeforeFocus);
        Assert.Same(field, focused);
        // The caret stands after both characters of "Ab": the left edge at 440 plus two character
        // widths at size 32.
        Assert.Equal(440f + (2 * 32f * FixedWidthTextMeasurer.CharacterWidth), caret.Rect.X, 3);
        Assert.Empty(caretsWhileBlinkedOff);
        Assert.Null(fixture.Engine.Ui.FocusedField);
        Assert.Empty(Carets(fixture));
    }

    /// <summary>
    /// Setting the text leaves the caret at its end, so "Left Left" in "Marina" moves it from 6 to
    /// 4, and Backspace then removes the "i" and leaves it at 3. In the fish rows one Left goes
    /// from 5 to 3, across both units. The last two rows press more often than there are
    /// characters, and the caret stays at 0.
    /// </summary>
    public static TheoryData<string, string, int, string, int> Edits => new()
    {
        // text, keys tapped in order, limit, text after, caret after
        { "Marina", "Home Right Right Delete", 0, "Maina", 2 },
        { "Marina", "Left Left Backspace", 0, "Marna", 3 },
        { "Fin\U0001F41F", "Left Backspace", 0, "Fi\U0001F41F", 2 },
        { "Fin\U0001F41F", "End Backspace", 0, "Fin", 3 },
        { "Fin\U0001F41F", "Home Right Right Right Delete", 0, "Fin", 3 },
        { "Reef", "Home Delete Delete Delete Delete Delete", 0, "", 0 },
        { "Reef", "Left Left Left Left Left Left", 0, "Reef", 0 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void The_caret_keys_move_where_typing_goes_and_backspace_and_delete_cut_either_side_of_it(string text, string keys, int limit, string expected, int caret)
    {
        using var fixture = new EngineFixture();
        var field = Field(limit);
        field.Text = text;
        fixture.Engine.Ui.FocusedField = field;
        fixture.Step();

        // The words in the table are parsed as Key members, so a new row has to spell them exactly
        // as the enum does.
        foreach (var key in keys.Split(' ').Select(Enum.Parse<Key>))
        {
            Tap(fixture, key);
        }

        Assert.Equal((expected, caret), (field.Text, field.CaretIndex));
    }

    [Fact]
    public void The_caret_is_drawn_before_the_character_it_stands_at()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        field.Text = "Abcd";
        fixture.Engine.Ui.FocusedField = field;
        field.CaretIndex = 1;
        fixture.Step();

        var caret = Assert.Single(Carets(fixture));

        // Index 1 lies between "A" and "b", one character width from the left edge.
        Assert.Equal(440f + (32f * FixedWidthTextMeasurer.CharacterWidth), caret.Rect.X, 3);
    }

    [Theory]
    [InlineData(Key.Backspace, "Coral", "")]
    [InlineData(Key.Delete, "Coral", "")]
    public void Backspace_and_delete_repeat_while_held_after_a_pause(Key key, string text, string emptied)
    {
        using var fixture = new EngineFixture();
        var field = Field();
        field.Text = text;
        // Each key needs the caret on the side where it has text to cut: Delete at the start,
        // Backspace at the end.
        field.CaretIndex = key == Key.Delete ? 0 : text.Length;
        fixture.Engine.Ui.FocusedField = field;
        fixture.Step();

        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        var afterPress = field.Text.Length;
        // The press itself removes one character and 0.3 seconds is too short for a repeat, so
        // four are left. The next half second has to remove all four.
        fixture.Host.RunSeconds(0.3f);
        var beforeRepeat = field.Text.Length;
        fixture.Host.RunSeconds(0.5f);

        Assert.Equal(text.Length - 1, afterPress);
        Assert.Equal(text.Length - 1, beforeRepeat);
        Assert.Equal(emptied, field.Text);
    }

    /// <summary>
    /// Dropped control characters do not use up the limit: "Marina" and "the merm" make exactly 14
    /// without the newline. In the third row "Fi" and one fish take 4 of 5 units, and the second
    /// fish is left out rather than split.
    /// </summary>
    [Theory]
    [InlineData("", 0, "Marina\nthe mermaid", 14, "Marinathe merm")]
    [InlineData("Mna", 1, "ari", 0, "Marina")]
    [InlineData("Fi", 2, "\U0001F41F\U0001F41F", 5, "Fi\U0001F41F")]
    [InlineData("Full", 4, "more", 4, "Full")]
    [InlineData("", 0, "\t\u0007", 0, "")]
    public void Ctrl_v_pastes_the_clipboard_at_the_caret_as_far_as_the_limit_without_control_characters(string text, int caret, string clipboard, int limit, string expected)
    {
        using var fixture = new EngineFixture();
        var field = Field(limit);
        field.Text = text;
        field.CaretIndex = caret;
        GameApp.Clipboard.Text = clipboard;
        fixture.Engine.Ui.FocusedField = field;
        fixture.Step();

        // Control has to stay down across the whole tap of V for the two to count as a paste.
        fixture.Engine.Input.SetKey(Key.LeftControl, true);
        Tap(fixture, Key.V);
        fixture.Engine.Input.SetKey(Key.LeftControl, false);

        Assert.Equal(expected, field.Text);
        Assert.InRange(field.Text.Length, 0, limit == 0 ? int.MaxValue : limit);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty_focused_or_not()
    {
        using var fixture = new EngineFixture();
        var field = Field();
        var hint = UiScene.Box(field, "hint", UiAnchor.Stretch, Vector2.Zero).AddComponent<UiText>(text => text.Text = "Type your name");
        field.Placeholder = hint;
        var shown = new List<bool>();

        field.Text = string.Empty;
        shown.Add(hint.GameObject.ActiveSelf);
        fixture.Engine.Ui.FocusedField = field;
        fixture.Engine.Input.AddTypedCharacter('M');
        fixture.Step();
        shown.Add(hint.GameObject.ActiveSelf);
        // The field is empty again but still focused, so the hint has to come back because of the
        // text alone.
        Tap(fixture, Key.Backspace);
        shown.Add(hint.GameObject.ActiveSelf);

        Assert.Equal([true, false, true], shown);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that tapping the same key twice
    /// counts as two presses and never reaches the repeat delay.
    /// </summary>
    private static void Tap(EngineFixture fixture, Key key)
    {
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        fixture.Engine.Input.SetKey(key, false);
        fixture.Step();
    }

    // The field's own image is white; the caret takes the display text's colour over a narrow rectangle.
    private static List<UiDrawCommand> Carets(EngineFixture fixture) =>
        fixture.Engine.Ui.DrawList.Commands.Where(c => c.Kind == UiDrawKind.Rectangle && c.Rect.Width < 10f).ToList();
}
