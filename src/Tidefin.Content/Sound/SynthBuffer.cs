using Tidefin.Engine;

namespace Tidefin.Content.Sound;

/// <summary>
/// Stereo sample buffer that notes are laid into. A looping buffer wraps every note that runs past its end
/// round to its start, so the sound is periodic and the seam is as smooth as any other point.
/// </summary>
internal sealed class SynthBuffer
{
    public const int Rate = AudioMixer.SampleRate;

    private readonly float[] _left;
    private readonly float[] _right;
    private readonly bool _loops;
    private uint _noise = 0x9E3779B9u;

    public SynthBuffer(double seconds, bool loops)
    {
        var frames = (int)Math.Round(seconds * Rate);
        _left = new float[frames];
        _right = new float[frames];
        _loops = loops;
    }

    public int Frames => _left.Length;

    /// <summary>One pitched note: a tone colour under an envelope that rises over the attack and falls to nothing by its end.</summary>
    public void Note(double start, double duration, double frequency, float gain, Timbre timbre, float pan = 0f, double attack = 0.005)
    {
        Span<double> partials = stackalloc double[4];
        Span<float> weights = stackalloc float[4];
        var (count, decay) = Shape(timbre, partials, weights);
        var first = (int)(start * Rate);
        var length = (int)(duration * Rate);
        var release = Math.Min(0.25 * duration, decay > 0 ? 0.05 : 0.6);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var envelope = Envelope(t, duration, attack, release, decay);
            var sample = 0f;
            for (var p = 0; p < count; p++)
            {
                sample += SineTable.At(t * frequency * partials[p]) * weights[p];
            }

            Add(first + i, sample * envelope * gain, pan);
        }
    }

    /// <summary>A tone gliding from one pitch to another, fading out over its length.</summary>
    public void Glide(double start, double duration, double fromFrequency, double toFrequency, float gain, double decay)
    {
        var first = (int)(start * Rate);
        var length = (int)(duration * Rate);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var frequency = fromFrequency * Math.Pow(toFrequency / fromFrequency, t / duration);
            phase += frequency / Rate;
            var envelope = Envelope(t, duration, 0.004, 0.02, decay);
            Add(first + i, SineTable.At(phase) * envelope * gain, 0f);
        }
    }

    /// <summary>A soft drum thump: a sine that drops in pitch as it fades.</summary>
    public void Kick(double start, float gain) => Glide(start, 0.28, 110, 42, gain, 0.09);

    /// <summary>A short burst of brightened noise: hats, ticks.</summary>
    public void Noise(double start, double duration, float gain, double decay, float pan = 0f)
    {
        var first = (int)(start * Rate);
        var length = (int)(duration * Rate);
        var previous = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var white = NextNoise();
            // The difference of neighbours tilts the noise towards the treble.
            var bright = (white - previous) * 0.5f;
            previous = white;
            Add(first + i, bright * Envelope(t, duration, 0.001, 0.005, decay) * gain, pan);
        }
    }

    /// <summary>Scales the whole buffer so that its highest peak sits at the given level, and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak, bool stereo)
    {
        var highest = 0f;
        for (var i = 0; i < Frames; i++)
        {
            highest = Math.Max(highest, Math.Max(Math.Abs(_left[i]), Math.Abs(_right[i])));
        }

        var scale = highest > 0f ? peak / highest : 0f;
        var samples = new float[Frames * (stereo ? 2 : 1)];
        for (var i = 0; i < Frames; i++)
        {
            if (stereo)
            {
                samples[i * 2] = _left[i] * scale;
                samples[(i * 2) + 1] = _right[i] * scale;
            }
            else
            {
                samples[i] = (_left[i] + _right[i]) * 0.5f * scale;
            }
        }

        return new AudioClip(name, Rate, stereo ? 2 : 1, samples);
    }

    private static (int Count, double Decay) Shape(Timbre timbre, Span<double> partials, Span<float> weights)
    {
        switch (timbre)
        {
            case Timbre.Pluck:
                Fill(partials, weights, (1, 1f), (2, 0.35f), (3, 0.12f));
                return (3, 0.35);
            case Timbre.Bell:
                Fill(partials, weights, (1, 1f), (2.01, 0.45f), (3.98, 0.2f), (5.43, 0.08f));
                return (4, 0.55);
            case Timbre.Reed:
                Fill(partials, weights, (1, 1f), (3, 0.3f), (5, 0.12f), (7, 0.05f));
                return (4, 0.0);
            default:
                Fill(partials, weights, (1, 1f), (2, 0.18f), (3, 0.06f));
                return (3, 0.0);
        }
    }

    private static void Fill(Span<double> partials, Span<float> weights, params ReadOnlySpan<(double Ratio, float Weight)> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            partials[i] = values[i].Ratio;
            weights[i] = values[i].Weight;
        }
    }

    /// <summary>Rises over the attack, optionally fades away exponentially, and always reaches zero at the end.</summary>
    private static float Envelope(double t, double duration, double attack, double release, double decay)
    {
        var level = t < attack ? t / attack : 1.0;
        if (decay > 0)
        {
            level *= Math.Exp(-(t - Math.Min(t, attack)) / decay);
        }

        var left = duration - t;
        if (left < release)
        {
            level *= Math.Max(0, left / release);
        }

        return (float)level;
    }

    private void Add(int frame, float value, float pan)
    {
        if (frame >= Frames)
        {
            if (!_loops)
            {
                return;
            }

            frame %= Frames;
        }

        _left[frame] += value * (1f - Math.Max(0f, pan));
        _right[frame] += value * (1f + Math.Min(0f, pan));
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }
}
