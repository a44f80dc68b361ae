using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>How the window opens.</summary>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="Fullscreen">Start in borderless full screen.</param>
/// <param name="Mute">Open no audio device.</param>
/// <param name="VSync">Wait for the display between frames; off for measuring.</param>
/// <param name="ScreenshotPath">A PNG of the last frame goes here.</param>
/// <param name="Position">Where the window's top-left corner goes, kept on its monitor; the system's choice when null.</param>
/// <param name="FitOnScreen">Shrink a window larger than its monitor to the monitor, as a remembered one may be.</param>
/// <param name="RememberWindow">Keep the window's size, position and full-screen state in the settings as they change.</param>
/// <param name="RenderScale">The 3D picture's resolution scale for this run; null for the stored setting.</param>
/// <param name="Icon">The window's icon; the system's default when null.</param>
public sealed record DesktopOptions(
    int Width = DesktopOptions.DefaultWidth,
    int Height = DesktopOptions.DefaultHeight,
    bool Fullscreen = false,
    bool Mute = false,
    bool VSync = true,
    string? ScreenshotPath = null,
    (int X, int Y)? Position = null,
    bool FitOnScreen = false,
    bool RememberWindow = false,
    float? RenderScale = null,
    Texture? Icon = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;
}
