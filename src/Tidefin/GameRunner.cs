using System.Diagnostics;
using Tidefin.Content;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>Sets up the log and the engine, then runs frames until the game quits.</summary>
internal static class GameRunner
{
    public static int Run(LaunchOptions launch)
    {
        var folders = AppFolders.Resolve(launch.DataDirectory);
        var options = new EngineOptions(GameContent.BuildList(), folders);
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
            engine.Start();
            RunFrames(engine, launch);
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

    private static void RunFrames(GameEngine engine, LaunchOptions launch)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        long frame = 0;
        while (!engine.HasShutDown)
        {
            float step;
            if (launch.Headless)
            {
                step = HeadlessHost.DefaultFrameSeconds;
            }
            else
            {
                // No window yet: pace frames to the display rate on the wall clock.
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.DefaultFrameSeconds));
                var now = clock.Elapsed;
                step = (float)(now - last).TotalSeconds;
                last = now;
            }

            frame++;
            if (launch.Frames is { } limit && frame >= limit)
            {
                engine.RequestQuit();
            }

            engine.Frame(step);
        }
    }
}
