namespace Tidefin.Desktop;

/// <summary>The window could not be opened: no display to reach, or none with the OpenGL the game draws with.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
        : base("The game's window could not be opened: no display could be reached, or it has no OpenGL 3.3. Run with --headless to play without a window.")
    {
    }

    public WindowUnavailableException(string message)
        : base(message)
    {
    }

    public WindowUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
