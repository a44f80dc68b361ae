using BenchmarkDotNet.Attributes;
using Tidefin.Content.Demo;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// One headless frame of the 300-mesh demo with its rendering phase (culling, static merging check, image
/// steps and the pool) but no GPU: what the engine adds before the backend draws.
/// </summary>
[MemoryDiagnoser]
public class RenderPhaseBenchmark
{
    private string _folder = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder, DemoScene.Definition(meshCount: 300, terrainCells: 128));
        _host.Engine.Rendering.Backend = new DiscardingBackend();
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}
