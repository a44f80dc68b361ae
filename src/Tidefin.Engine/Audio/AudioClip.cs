namespace Tidefin.Engine;

/// <summary>
/// A sound held in memory: interleaved float samples between -1 and 1 at its own sample rate,
/// one or two channels. The clip keeps the array it is given; nobody writes to it afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] interleavedSamples)
    {
        ArgumentNullException.ThrowIfNull(interleavedSamples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }

        if (interleavedSamples.Length % channels != 0)
        {
            throw new ArgumentException($"{interleavedSamples.Length} samples do not split into {channels} channels.", nameof(interleavedSamples));
        }

        // A stray NaN or overshoot would reach the speakers as a crack; keep every sample in range.
        for (var i = 0; i < interleavedSamples.Length; i++)
        {
            var sample = interleavedSamples[i];
            interleavedSamples[i] = float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;
        }

        Name = name ?? string.Empty;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = interleavedSamples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => $"{Name} (AudioClip)";

    /// <summary>The left and right value of one frame; a mono clip gives the same value to both.</summary>
    internal void ReadFrame(int frame, out float left, out float right)
    {
        if (Channels == 1)
        {
            left = _samples[frame];
            right = left;
        }
        else
        {
            left = _samples[frame * 2];
            right = _samples[(frame * 2) + 1];
        }
    }
}
