using Raylib_cs;

namespace Tidefin.Bench.Scene;

/// <summary>The window both sides of a comparison draw into, as it is: its size, samples and vsync.</summary>
internal static class WindowFlags
{
    public static string Describe() =>
        $"Window: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {(Raylib.IsWindowState(ConfigFlags.Msaa4xHint) ? "4x multisampling" : "no multisampling")}, vsync {(Raylib.IsWindowState(ConfigFlags.VSyncHint) ? "on" : "off")}";
}
