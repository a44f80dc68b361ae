using System.Diagnostics;
using Tidefin.Content.Demo;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of the demo scene at 300 meshes in a real window, vsync off: our renderer and bare raylib
/// calls in alternating blocks of 60 frames, after a warm-up of each. A window cannot live inside
/// BenchmarkDotNet's runs, so this keeps its own clock; compare figures only within one run.
/// </summary>
internal static class SceneFrameBench
{
    private const int Block = 60;

    public static int Run(string[] args)
    {
        var blocks = args.Length > 0 && int.TryParse(args[0], out var b) ? b : 10;
        using var bench = new BenchHost(DemoScene.Definition(meshCount: 300, terrainCells: 128));
        using var window = new DesktopHost(bench.Host.Engine, new DesktopOptions(1280, 720, Mute: true, VSync: false));
        using var bare = new BareRaylibScene(1280, 720, 128);
        var ours = new List<double>();
        var plain = new List<double>();
        var blockRatios = new List<double>();
        Measure(() => window.Step(), Block * 2, null);
        Measure(bare.DrawFrame, Block * 2, null);
        for (var i = 0; i < blocks; i++)
        {
            Measure(() => window.Step(), Block, ours);
            Measure(bare.DrawFrame, Block, plain);
            blockRatios.Add(Percentile(ours[^Block..], 0.5) / Percentile(plain[^Block..], 0.5));
        }

        var view = bench.Host.Engine.Rendering.LastView;
        Console.WriteLine($"Scene: {EngineObject.FindAll<MeshVisual>().Count} visuals; drawn {view.Items.Count} items ({window.Backend.DrawCallsLastFrame} draw calls), culled {view.CulledCount}");
        Console.WriteLine("| renderer | frames | median ms | p95 ms |");
        Console.WriteLine("| --- | --- | --- | --- |");
        Console.WriteLine($"| ours | {ours.Count} | {Percentile(ours, 0.5):F2} | {Percentile(ours, 0.95):F2} |");
        Console.WriteLine($"| bare raylib | {plain.Count} | {Percentile(plain, 0.5):F2} | {Percentile(plain, 0.95):F2} |");
        Console.WriteLine($"Median ratio ours / bare: {Percentile(ours, 0.5) / Percentile(plain, 0.5):F3}");

        // The machine's load drifts; neighbouring blocks see nearly the same load, so their ratios are steadier.
        Console.WriteLine($"Median of per-block ratios: {Percentile(blockRatios, 0.5):F3} (lowest {blockRatios.Min():F3}, highest {blockRatios.Max():F3})");
        return 0;
    }

    private static void Measure(Action frame, int count, List<double>? times)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(share * sorted.Length))];
    }
}
