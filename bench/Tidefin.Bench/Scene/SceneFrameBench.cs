using Tidefin.Content.Demo;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of the demo scene at 300 meshes in a real window, vsync off: our renderer and bare raylib
/// calls in alternating blocks, both at the window's full resolution. A window cannot live inside BenchmarkDotNet's runs, so this keeps its own clock.
/// </summary>
internal static class SceneFrameBench
{
    public const int MeshCount = 300;
    public const int TerrainCells = 128;

    public static int Run(string[] args)
    {
        var blocks = AlternatingBlocks.BlocksFrom(args, 0);
        using var bench = new BenchHost(DemoScene.Definition(MeshCount, TerrainCells));
        var demo = DemoSnapshot.Take();
        using var window = new DesktopHost(bench.Host.Engine, new DesktopOptions(1280, 720, Mute: true, VSync: false, RenderScale: 1f));
        using var bare = new BareRaylibScene(demo, 1280, 720, TerrainCells);
        var timing = new AlternatingBlocks();
        timing.Run(blocks, () => window.Step(), bare.DrawFrame);

        var view = bench.Host.Engine.Rendering.LastView;
        Console.WriteLine($"Scene: {EngineObject.FindAll<MeshVisual>().Count} visuals; drawn {view.Items.Count} items ({window.Backend.DrawCalls} draw calls), culled {view.CulledCount}");
        Console.WriteLine(WindowFlags.Describe());
        timing.Report(Console.Out);
        return 0;
    }
}
