using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>The raylib window as the game sees it: its focus, borderless full screen and vsync, changed at once.</summary>
internal sealed class DesktopWindow : IGameWindow
{
    /// <summary>
    /// Gives the window its icon, which X11 and Windows show in the title bar and task bar; macOS takes the app
    /// bundle's instead and Wayland the desktop entry's. The system keeps its own copy of the pixels.
    /// </summary>
    public static unsafe void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsFullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != IsFullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
    }

    public bool VSync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <summary>The window now: its size and position as a window, and whether it is full screen.</summary>
    public static WindowPlace Place()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    /// <summary>Keeps a window larger than its monitor inside it, and its position on it; logs what it changed.</summary>
    public static void FitOnMonitor((int X, int Y)? position)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }

        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (fitWidth, fitHeight) = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        if ((fitWidth, fitHeight) != (width, height))
        {
            Log.Info($"The remembered window of {width}x{height} is larger than the screen; it opens at {fitWidth}x{fitHeight}.");
            Raylib.SetWindowSize(fitWidth, fitHeight);
        }

        if (position is { } at)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            var x = Math.Clamp(at.X, (int)origin.X, (int)origin.X + screenWidth - fitWidth);
            var y = Math.Clamp(at.Y, (int)origin.Y, (int)origin.Y + screenHeight - fitHeight);
            Raylib.SetWindowPosition(x, y);
        }
    }
}
