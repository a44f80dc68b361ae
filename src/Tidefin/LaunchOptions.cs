namespace Tidefin;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(
    bool Headless,
    int? Frames,
    string? DataDirectory,
    string? ScreenshotPath = null,
    (int Width, int Height)? WindowSize = null,
    bool Fullscreen = false,
    bool Mute = false,
    bool Demo = false,
    int? Level = null,
    bool Autoplay = false,
    bool AutoplayBySight = false,
    bool AutoplayAsNewcomer = false,
    float? RenderScale = null,
    string? FrameStatsPath = null,
    bool? VSync = null,
    string? CrashDrill = null,
    bool Verbose = false);
