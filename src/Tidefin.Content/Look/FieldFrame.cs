using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Lights a text field's frame while it has the keyboard; the field shows its own hint while it is empty.</summary>
public sealed class FieldFrame : Behaviour
{
    public TextInputField Field = null!;
    public UiImage Frame = null!;
    public Color RestColor;
    public Color FocusColor;

    protected override void OnCreated() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        Frame.Color = Field.IsFocused ? FocusColor : RestColor;
    }
}
