namespace Tidefin.Engine;

/// <summary>Where the window was: its size as a window, its position where the platform tells it, and whether it was full screen.</summary>
public readonly record struct WindowPlace(int Width, int Height, int? X, int? Y, bool Fullscreen);
