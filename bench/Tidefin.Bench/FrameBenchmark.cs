/*
 * Measures Engine.Frame with 1,000 behaviours whose OnFrame is empty, each holding a waiting
 * routine. The waits are far too long to finish, so the cost is that of checking pending work.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One headless frame of a busy scene: the engine's own per-frame overhead.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        for (var i = 0; i < 1000; i++)
        {
            var behaviour = new GameObject($"b{i}").AddComponent<EmptyFrame>();
            behaviour.StartRoutine(LongWait());
            if (i < 100)
            {
                // Only the first 100 also carry a repeating call, due after 1,000 seconds.
                behaviour.CallRepeating(nameof(EmptyFrame.Tick), 1000f, 1000f);
            }
        }

        // Ten frames get start-up work done before measuring.
        _bench.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);

    private static IEnumerator LongWait()
    {
        yield return Wait.Seconds(1_000_000f);
    }
}
