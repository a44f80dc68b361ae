using System.Diagnostics;
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// The engine's frame loop in a native window: it opens the window and the audio device, and before each
/// frame, which lasts the window's frame time, it handles the window's keys and feeds input and sound; the
/// frame's rendering phase draws through <see cref="Backend"/>. Closing the window, or its being destroyed
/// from outside, asks the engine to quit in order. When asked, it keeps the window's size, position and full-screen state in the settings.
/// </summary>
public sealed class DesktopHost : EngineHost
{
    public const string Title = "Tidefin";

    private readonly AudioOutput? _audio;
    private readonly bool _rememberWindow;
    private long _lastFrameStart;

    public DesktopHost(GameEngine engine, DesktopOptions options)
        : base(engine)
    {
        ArgumentNullException.ThrowIfNull(options);
        // No multisampling: the scene reaches the window through render images, which have none, and the UI
        // smooths its own edges.
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        var (width, height) = (Math.Max(options.Width, DesktopOptions.MinimumWidth), Math.Max(options.Height, DesktopOptions.MinimumHeight));
        if ((width, height) != (options.Width, options.Height))
        {
            Log.Warning($"A window of {options.Width}x{options.Height} is below the smallest size, {DesktopOptions.MinimumWidth}x{DesktopOptions.MinimumHeight}; it opens at {width}x{height}.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        if (!X11Display.IsReachable())
        {
            throw new WindowUnavailableException();
        }

        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            // Going on would draw into a window that is not there.
            throw new WindowUnavailableException();
        }

        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowLoss.Watch();
        if (options.Icon is not null)
        {
            DesktopWindow.SetIcon(options.Icon);
        }

        if (options.FitOnScreen || options.Position is not null)
        {
            DesktopWindow.FitOnMonitor(options.Position);
        }

        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        _rememberWindow = options.RememberWindow;
        GameApp.Clipboard = new WindowClipboard();
        GameApp.Window = new DesktopWindow();
        Backend = new RaylibBackend { ScreenshotPath = options.ScreenshotPath };
        engine.Rendering.Backend = Backend;
        var scale = options.RenderScale ?? RenderScale.FromSettings(engine.Settings);
        engine.Rendering.AutomaticScale = scale == RenderScale.Automatic ? new AutomaticRenderScale() : null;
        engine.Rendering.RenderScale = scale == RenderScale.Automatic ? RenderScale.Maximum : scale;
        engine.Ui.TextMeasurer = Backend.Font;
        _audio = options.Mute ? null : AudioOutput.Open(engine.Audio);
    }

    public RaylibBackend Backend { get; }

    /// <summary>
    /// The real time since the last frame began, less any scene load at its end: building a new scene is not
    /// play, so its first frame steps only what the frame before it took. The first frame steps nothing.
    /// </summary>
    protected override float StepSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = _lastFrameStart == 0 ? 0.0 : Stopwatch.GetElapsedTime(_lastFrameStart, now).TotalSeconds;
        _lastFrameStart = now;
        return (float)Math.Max(0.0, seconds - Engine.Scenes.LoadSecondsLastFrame);
    }

    protected override void BeforeFrame()
    {
        if (Raylib.WindowShouldClose())
        {
            Engine.RequestQuit();
        }

        if (WindowLoss.IsLost && !Engine.IsQuitRequested)
        {
            Log.Warning("The window was destroyed from outside; the game quits.");
            Engine.RequestQuit();
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        InputFeed.Feed(Engine);
        _audio?.Pump();
        if (Engine.Rendering.AutomaticScale is { } automatic)
        {
            automatic.TargetSeconds = FrameTargetSeconds();
        }
        if (_rememberWindow)
        {
            WindowSettings.Remember(Engine.Settings, DesktopWindow.Place());
        }
    }

    /// <summary>With vsync, one refresh of the display the window is on; without, 1/60 s.</summary>
    private static double FrameTargetSeconds()
    {
        var refresh = Raylib.IsWindowState(ConfigFlags.VSyncHint) ? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) : 0;
        return refresh > 0 ? 1.0 / refresh : AutomaticRenderScale.DefaultTargetSeconds;
    }

    protected override void Release()
    {
        if (ReferenceEquals(Engine.Rendering.Backend, Backend))
        {
            Engine.Rendering.Backend = null;
        }

        _audio?.Dispose();
        Backend.Dispose();
        Raylib.CloseWindow();
    }
}
