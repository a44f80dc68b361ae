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
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost(DemoScene.Definition(meshCount: 300, terrainCells: 128));
        _bench.Host.Engine.Rendering.Backend = new DiscardingBackend();
        _bench.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}
