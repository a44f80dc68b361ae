using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One pull of the audio output: 1,024 stereo frames from eight looping voices, one of them resampled.</summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private readonly float[] _buffer = new float[1024 * 2];
    private string _folder = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder);
        _host.Engine.Audio.AttachOutput();
        for (var i = 0; i < 8; i++)
        {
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
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int Mix() => _host.Engine.Audio.Mix(_buffer);
}
