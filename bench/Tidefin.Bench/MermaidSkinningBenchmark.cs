/*
 * Builds one mermaid in a headless engine, then times her idle pose and skin bending by calling
 * both directly, with no engine frame in the measurement.
 */
using BenchmarkDotNet.Attributes;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>Her animation's share of a frame: the idle clip poses her joints, then her whole skin is bent to them.</summary>
[MemoryDiagnoser]
public class MermaidSkinningBenchmark
{
    private BenchHost _bench = null!;
    private MermaidFigure _preview = null!;
    private MeshSkinning _skinning = null!;
    private PoseClip _idle = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost(new SceneDefinition("Mermaid", _ => _preview = MermaidFigure.Build(new GameObject("Pedestal").Transform, MermaidSkin.All[0].Paint())));
        _bench.Host.Step();
        // Her own clip component is switched off, leaving the sampler call in the benchmark to
        // pose the joints.
        _preview.Clips.Enabled = false;
        _skinning = _preview.Model.GetComponent<MeshSkinning>()!;
        _idle = _preview.Clips.Clips.Single(c => c.Name == MermaidClips.Idle);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark]
    public void PoseAndBend()
    {
        // The remainder wraps the time back below the clip's length, so however many calls are
        // made the idle loops.
        _time = (_time + HeadlessHost.DefaultFrameSeconds) % _idle.Length;
        _idle.Sampler(_preview.Model.Transform, _time);
        _skinning.Pose();
    }
}
