namespace Tidefin.Engine;

/// <summary>The window of a run without one: it keeps what it is told, and has the focus until a test takes it away.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    public bool IsFocused { get; set; } = true;

    public bool IsFullscreen { get; set; }

    public bool VSync { get; set; } = true;
}
