namespace Tidefin.Engine;

/// <summary>An on-screen control that is held while the pointer that pressed it stays down, as thrust is.</summary>
public sealed class HoldButton : UiControl
{
    /// <summary>The axis value while held: 1 for a rise button, -1 for a sink button.</summary>
    public float HeldValue { get; set; } = 1f;

    public bool IsHeld => IsPressed;

    public float Value => IsPressed ? HeldValue : 0f;
}
