using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// The native window around an engine: it opens the window and the audio device, and each frame handles
/// the window's keys, feeds input and sound, and steps the engine, whose rendering phase draws through
/// <see cref="Backend"/>. Closing the window asks the engine to quit in order.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Tidefin";

    private readonly GameEngine _engine;
    private readonly AudioOutput? _audio;

    public DesktopHost(GameEngine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        _engine = engine;
        // No multisampling: the scene reaches the window through render images, which have none, and the UI
        // smooths its own edges.
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(
            Math.Max(options.Width, DesktopOptions.MinimumWidth),
            Math.Max(options.Height, DesktopOptions.MinimumHeight),
            Title);
        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        Backend = new RaylibBackend { ScreenshotPath = options.ScreenshotPath };
        engine.Rendering.Backend = Backend;
        engine.Rendering.RenderScale = options.RenderScale ?? RenderScale.FromSettings(engine.Settings);
        engine.Ui.TextMeasurer = Backend.Font;
        _audio = options.Mute ? null : AudioOutput.Open(engine.Audio);
    }

    public RaylibBackend Backend { get; }

    /// <summary>One frame: window keys, input, sound, then the engine's frame with its drawing.</summary>
    public void Step()
    {
        if (Raylib.WindowShouldClose())
        {
            _engine.RequestQuit();
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        InputFeed.Feed(_engine);
        _audio?.Pump();
        _engine.Frame(Raylib.GetFrameTime());
    }

    public void Dispose()
    {
        if (ReferenceEquals(_engine.Rendering.Backend, Backend))
        {
            _engine.Rendering.Backend = null;
        }

        _audio?.Dispose();
        Backend.Dispose();
        Raylib.CloseWindow();
    }
}
