using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// An on-screen control that is held while the pointer that pressed it stays down, as thrust is. It writes
/// its value into the input's on-screen source under its axis name when pressed and when let go.
/// </summary>
public sealed class HoldButton : UiControl
{
    /// <summary>A thumb control is for the pointer alone: the keys and the gamepad have their own way to steer.</summary>
    public HoldButton() => TakesFocus = false;

    public string AxisName { get; set; } = InputAxes.Jump;

    /// <summary>The axis value while held: 1 for a rise button, -1 for a sink button.</summary>
    public float HeldValue { get; set; } = 1f;

    public bool IsHeld => IsPressed;

    public float Value => IsPressed ? HeldValue : 0f;

    protected internal override void OnPointerDown(Vector2 windowPixels) =>
        GameEngine.Current.Input.OnScreen.SetAxis(AxisName, HeldValue);

    protected internal override void OnPointerUp(Vector2 windowPixels, bool inside) =>
        GameEngine.Current.Input.OnScreen.SetAxis(AxisName, 0f);

    // Only a held button clears the axis, so that another button on the same axis is not overwritten.
    protected override void OnDisabled()
    {
        if (IsPressed)
        {
            GameEngine.Current.Input.OnScreen.SetAxis(AxisName, 0f);
        }

        base.OnDisabled();
    }
}
