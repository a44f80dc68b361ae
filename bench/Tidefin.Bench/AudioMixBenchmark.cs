/*
 * Times AudioMixer on eight looping stereo tones. Set-up attaches the output and starts the
 * voices, and every measured call then fills the same buffer, so the buffer's own allocation stays
 * out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One pull of the audio output: 1,024 stereo frames from eight looping voices, one of them resampled.</summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private readonly float[] _buffer = new float[1024 * 2];
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _bench.Host.Engine.Audio.AttachOutput();
        for (var i = 0; i < 8; i++)
        {
            // Each clip holds rate * 2 interleaved floats, one second of stereo; voice 0 alone has
            // 44,100 frames, which brings the resampling path into the measurement.
            var rate = i == 0 ? 44_100 : AudioMixer.SampleRate;
            var samples = new float[rate * 2];
            for (var s = 0; s < samples.Length; s++)
            {
                samples[s] = MathF.Sin(s * 0.01f * (i + 1)) * 0.1f;
            }

            var source = new GameObject($"voice {i}").AddComponent<AudioSource>();
            source.Clip = new AudioClip($"tone {i}", rate, 2, samples);
            source.Loop = true;
            source.Play();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public int Mix() => _bench.Host.Engine.Audio.Mix(_buffer);
}
