using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>Sets up the log and the engine, then runs frames until the game quits.</summary>
internal static class GameRunner
{
    public static int Run(LaunchOptions launch)
    {
        var folders = AppFolders.Resolve(launch.DataDirectory);
        var options = new EngineOptions(launch.Demo ? GameContent.DemoBuildList() : GameContent.BuildList(new LaunchPlan(launch.Level, launch.Autoplay)), folders);
        using var console = new TextLogSink(Console.Out, ownsWriter: false);
        using var file = TextLogSink.OpenFile(options.LogPath);
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            var engine = new GameEngine(options);
            if (!launch.Headless)
            {
                GameApp.Opener = new SystemAddressOpener();
            }

            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                engine.MainThread.Post(engine.RequestQuit);
            };
            if (launch.Headless)
            {
                if (launch.ScreenshotPath is not null)
                {
                    Log.Warning("--screenshot needs a window; no screenshot is taken with --headless.");
                }

                engine.Start();
                RunFrames(engine, launch, null);
            }
            else
            {
                using var host = new DesktopHost(engine, new DesktopOptions(
                    launch.WindowWidth,
                    launch.WindowHeight,
                    launch.Fullscreen,
                    launch.Mute,
                    ScreenshotPath: launch.ScreenshotPath,
                    RenderScale: launch.RenderScale));
                engine.Start();
                RunFrames(engine, launch, host);
            }

            engine.Shutdown();
            return 0;
        }
        finally
        {
            Log.Flush();
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    private static void RunFrames(GameEngine engine, LaunchOptions launch, DesktopHost? host)
    {
        long frame = 0;
        while (!engine.HasShutDown)
        {
            frame++;
            if (launch.Frames is { } limit && frame >= limit)
            {
                engine.RequestQuit();
            }

            if (host is null)
            {
                engine.Frame(HeadlessHost.DefaultFrameSeconds);
            }
            else
            {
                host.Step();
            }
        }
    }
}
