using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One headless frame with 1,000 endless pulses running, half of them on real time.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        for (var i = 0; i < 1000; i++)
        {
            var pulse = Tween.Scale(new GameObject($"pulse{i}").Transform, 0.9f, 1f)
                .Eased(i % 2 == 0 ? EaseCurve.OutBounce : EaseCurve.OutBack)
                .Loop(-1, LoopKind.BackAndForth);
            if (i % 2 == 0)
            {
                pulse.Unscaled();
            }
        }

        _bench.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}
