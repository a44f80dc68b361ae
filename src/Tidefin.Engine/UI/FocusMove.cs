namespace Tidefin.Engine;

/// <summary>A direction the focus moves in, from the arrow keys or the d-pad.</summary>
public enum FocusMove
{
    Up,
    Down,
    Left,
    Right,
}
