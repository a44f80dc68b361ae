using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Turns the pointer's position and button into hover, press, drag and release of controls. The control
/// pressed captures the pointer until it is let go; release counts as inside only when that control is
/// still the one under the pointer. A control that goes away or stops being interactable while held is
/// let go, never clicked. A press and release both reported between two frames still make a click.
/// A control that throws is logged and the frame goes on.
/// </summary>
internal sealed class PointerRouter
{
    private bool _pressedSinceRoute;
    private bool _releasedInside;

    // Off the window until the backend reports the pointer, so that nothing starts out hovered.
    public Vector2 Position { get; private set; } = new(-1f, -1f);

    public bool IsDown { get; private set; }

    public UiControl? Hovered { get; private set; }

    public UiControl? Captured { get; private set; }

    /// <summary>Called when the pointer goes down, with the control it went down on (or none).</summary>
    public Action<UiControl?>? Pressed { get; set; }

    /// <summary>Whether the pointer went down since the last routing, even if it is up again.</summary>
    public bool PressedSinceRoute => _pressedSinceRoute;

    /// <summary>Puts back the pointer as a recorded frame found it before routing.</summary>
    public void Restore(Vector2 windowPixels, bool down, bool pressedSinceRoute)
    {
        Position = windowPixels;
        IsDown = down;
        _pressedSinceRoute = pressedSinceRoute;
    }

    public void Set(Vector2 windowPixels, bool down)
    {
        if (float.IsFinite(windowPixels.X) && float.IsFinite(windowPixels.Y))
        {
            Position = windowPixels;
        }

        _pressedSinceRoute |= down && !IsDown;
        IsDown = down;
    }

    public void Route(UiTree tree)
    {
        var over = tree.ControlAt(Position);
        if (over is { TakesPointer: false })
        {
            over = null;
        }

        if (Captured is { TakesPointer: false })
        {
            Release(inside: false);
        }

        if (over != Hovered)
        {
            if (EngineObject.Exists(Hovered))
            {
                Hovered!.IsHovered = false;
            }

            Hovered = over;
            over?.IsHovered = true;
        }

        var pressed = _pressedSinceRoute;
        _pressedSinceRoute = false;
        if (pressed)
        {
            // A release and a new press between two frames: the old press ends first.
            Release(inside: Captured is not null && over == Captured);
            Pressed?.Invoke(over);
            if (over is not null)
            {
                Captured = over;
                over.IsPressed = true;
                Guard.Run(over, this, static (control, router) => control.OnPointerDown(router.Position), "pointer");
            }
        }
        else if (IsDown && Captured is not null)
        {
            Guard.Run(Captured, this, static (control, router) => control.OnPointerDrag(router.Position), "pointer");
        }

        if (!IsDown)
        {
            Release(inside: Captured is not null && over == Captured);
        }
    }

    private void Release(bool inside)
    {
        var control = Captured;
        Captured = null;
        if (control is null)
        {
            return;
        }

        control.IsPressed = false;
        if (EngineObject.Exists(control))
        {
            _releasedInside = inside;
            Guard.Run(control, this, static (released, router) => released.OnPointerUp(router.Position, router._releasedInside), "pointer");
        }
    }
}
