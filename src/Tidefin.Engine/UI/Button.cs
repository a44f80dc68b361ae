using System.Numerics;

namespace Tidefin.Engine;

/// <summary>A control that raises <see cref="Clicked"/> when the pointer that went down on it is let go over it, or when it is pressed with a key while focused.</summary>
public sealed class Button : UiControl
{
    public EventList Clicked { get; } = new();

    protected internal override void OnPointerUp(Vector2 windowPixels, bool inside)
    {
        if (inside)
        {
            Clicked.Raise();
        }
    }

    protected internal override void OnSubmit()
    {
        FlashPressed();
        Clicked.Raise();
    }
}
