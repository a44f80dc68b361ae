using System.Globalization;
using Tidefin.Content;
using Tidefin.Content.Demo;
using Tidefin.Content.Launch;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of one level in play in a real window at 1280x720, vsync off, against the "scene" mode's bare
/// raylib scene in alternating blocks of the same run. The bench presses OK and leaves her at the start, so
/// every block of ours draws the same picture, whatever the frame rate.
/// </summary>
internal static class LevelInPlayBench
{
    // Splash, menu, loading and the cut-scene take under twenty seconds; this is well past that at any frame rate.
    private const double SecondsToReachPlay = 120;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level is < 1 or > 10)
        {
            Console.Error.WriteLine("Usage: level N [blocks], N from 1 to 10.");
            return 2;
        }

        var blocks = AlternatingBlocks.BlocksFrom(args, 1);
        DemoSnapshot demo;
        using (new BenchHost(DemoScene.Definition(SceneFrameBench.MeshCount, SceneFrameBench.TerrainCells)))
        {
            demo = DemoSnapshot.Take();
        }

        var folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var engine = new GameEngine(new EngineOptions(GameContent.BuildList(new LaunchPlan(level)), new AppFolders(folder, folder)));
            using var window = new DesktopHost(engine, new DesktopOptions(1280, 720, Mute: true, VSync: false));
            engine.Start();
            var started = DateTime.UtcNow;
            while (!InPlay(engine) && !engine.HasShutDown && (DateTime.UtcNow - started).TotalSeconds < SecondsToReachPlay)
            {
                window.Step();
                PressOkWhenShown();
            }

            if (!InPlay(engine))
            {
                Console.Error.WriteLine($"Level {level} did not reach play; last lines of the log:");
                foreach (var line in log.Lines.TakeLast(10))
                {
                    Console.Error.WriteLine(line);
                }

                return 1;
            }

            using var bare = new BareRaylibScene(demo, 1280, 720, SceneFrameBench.TerrainCells);
            var timing = new AlternatingBlocks();
            timing.Run(blocks, () => window.Step(), bare.DrawFrame, () => InPlay(engine));
            var view = engine.Rendering.LastView;
            Console.WriteLine($"Level {level} in play: drawn {view.Items.Count} items ({window.Backend.DrawCalls} draw calls), culled {view.CulledCount}");
            timing.Report(Console.Out);
            engine.Shutdown();
            return 0;
        }
        finally
        {
            Log.RemoveSink(log);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void PressOkWhenShown()
    {
        if (EngineObject.Exists(UIManager.instance) && UIManager.instance.Instructions.OkButton is { ActiveInHierarchy: true } ok)
        {
            ok.GetComponent<Button>()!.Clicked.Raise();
        }
    }

    /// <summary>The level scene with the player camera on and the clock free: OK pressed, no panel up.</summary>
    private static bool InPlay(GameEngine engine) =>
        !engine.HasShutDown
        && engine.Scenes.Current.Name == "GamePlay"
        && EngineObject.Exists(GamePlayManager.Instance)
        && GamePlayManager.Instance.PlayerCam.ActiveInHierarchy
        && engine.Clock.TimeScale > 0f;
}
