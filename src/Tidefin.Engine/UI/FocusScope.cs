namespace Tidefin.Engine;

/// <summary>
/// Marks a dialog that takes the back key: while it is the topmost scope on screen and nothing covers it, a press of
/// the back key (Escape, or the gamepad's B) raises <see cref="BackPressed"/> and is taken, so the screen behind
/// does not also act on it.
/// </summary>
public sealed class FocusScope : UiBehaviour
{
    public EventList BackPressed { get; } = new();

    internal override bool IsPointerTarget => false;
}
