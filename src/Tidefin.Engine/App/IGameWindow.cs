namespace Tidefin.Engine;

/// <summary>The game's window as a backend provides it: whether it has the focus, full screen, waiting for the display.</summary>
public interface IGameWindow
{
    /// <summary>Whether the window has the keyboard focus, so the player is looking at the game.</summary>
    bool IsFocused { get; }

    /// <summary>Borderless full screen on the window's monitor, or a window.</summary>
    bool IsFullscreen { get; set; }

    /// <summary>Whether frames wait for the display.</summary>
    bool VSync { get; set; }
}
