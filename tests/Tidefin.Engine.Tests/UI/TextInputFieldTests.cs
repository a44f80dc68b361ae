using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class TextInputFieldTests
{
    private static readonly Vector2 FieldCentre = new(640f, 360f);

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
        var caretsBeforeFocus = Carets(fixture);

        UiScene.Click(fixture, FieldCentre);
        var focused = fixture.Engine.Ui.FocusedField;
        var caret = Assert.Single(Carets(fixture));
        fixture.Host.RunSeconds(TextInputField.CaretBlinkSeconds + 0.05f);
        var caretsWhileBlinkedOff = Carets(fixture);
        UiScene.Click(fixture, new Vector2(20f, 20f));

        Assert.Empty(caretsBeforeFocus);
        Assert.Same(field, focused);
        Assert.Equal(440f + (2 * 32f * FixedWidthTextMeasurer.CharacterWidth), caret.Rect.X, 3);
        Assert.Empty(caretsWhileBlinkedOff);
        Assert.Null(fixture.Engine.Ui.FocusedField);
        Assert.Empty(Carets(fixture));
    }

    // The field's own image is white; the caret takes the display text's colour over a narrow rectangle.
    private static List<UiDrawCommand> Carets(EngineFixture fixture) =>
        fixture.Engine.Ui.DrawList.Commands.Where(c => c.Kind == UiDrawKind.Rectangle && c.Rect.Width < 10f).ToList();
}
