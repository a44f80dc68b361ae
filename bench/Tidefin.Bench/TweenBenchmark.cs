/*
 * Measures an engine frame while looping scale tweens run on a headless host. Setup starts the
 * tweens and steps ten frames, so their start-up cost falls outside Frame; Cleanup disposes of the
 * host before deleting the temporary folder it was given.
 */
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One headless frame with 1,000 endless pulses running, half of them on real time.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private string _folder = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder);
        for (var i = 0; i < 1000; i++)
        {
            var pulse = Tween.Scale(new GameObject($"pulse{i}").Transform, 0.9f, 1f)
                .Eased(i % 2 == 0 ? EaseCurve.OutBounce : EaseCurve.OutBack)
                .Loop(-1, LoopKind.BackAndForth);
            // The same parity picked the curve above, so the 500 unscaled pulses are exactly the
            // OutBounce ones.
            if (i % 2 == 0)
            {
                pulse.Unscaled();
            }
        }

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
