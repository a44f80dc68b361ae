using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>Each time the name dialog shows, fills its field with the name on the menu and gives it the keyboard.</summary>
public sealed class NameFieldOpener : Behaviour
{
    public TextInputField Field { get; set; } = null!;

    public UiText ShownName { get; set; } = null!;

    protected override void OnEnabled()
    {
        Field.Text = ShownName.Text;
        GameEngine.Current.Ui.FocusedField = Field;
    }
}
