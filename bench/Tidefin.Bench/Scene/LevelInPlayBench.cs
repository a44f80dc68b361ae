using Tidefin.Content.Demo;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of one level in play, at the stored (default) render scale, against the "scene" mode's bare
/// raylib scene in alternating blocks of the same run.
/// </summary>
internal static class LevelInPlayBench
{
    public static int Run(string[] args)
    {
        if (LevelInPlay.LevelFrom(args, "Usage: level N [blocks], N from 1 to 10.") is not { } level)
        {
            return 2;
        }

        var blocks = AlternatingBlocks.BlocksFrom(args, 1);
        DemoSnapshot demo;
        using (new BenchHost(DemoScene.Definition(SceneFrameBench.MeshCount, SceneFrameBench.TerrainCells)))
        {
            demo = DemoSnapshot.Take();
        }

        using var run = LevelInPlay.Open(level);
        if (run is null)
        {
            return 1;
        }

        using var bare = new BareRaylibScene(demo, 1280, 720, SceneFrameBench.TerrainCells);
        var timing = new AlternatingBlocks();
        timing.Run(blocks, () => run.Window.Step(), bare.DrawFrame, () => run.IsInPlay);
        var view = run.Engine.Rendering.LastView;
        Console.WriteLine($"Level {level} in play at render scale {run.Engine.Rendering.RenderScale:0.##}: drawn {view.Items.Count} items ({run.Window.Backend.DrawCalls} draw calls), culled {view.CulledCount}");
        Console.WriteLine(WindowFlags.Describe());
        timing.Report(Console.Out);
        return 0;
    }
}
