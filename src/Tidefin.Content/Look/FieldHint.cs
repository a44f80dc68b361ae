using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Shows a text field's hint while it is empty and not typed into, and lights its frame while it has the keyboard.</summary>
public sealed class FieldHint : Behaviour
{
    public TextInputField Field = null!;
    public UiText Hint = null!;
    public UiImage Frame = null!;
    public Color RestColor;
    public Color FocusColor;

    protected override void OnCreated() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var focused = Field.IsFocused;
        Hint.GameObject.SetActive(Field.Text.Length == 0 && !focused);
        Frame.Color = focused ? FocusColor : RestColor;
    }
}
