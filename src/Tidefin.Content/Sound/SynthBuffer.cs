using System.Runtime.CompilerServices;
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
    private float[] _scratch = [];

    public SynthBuffer(double seconds, bool loops)
    {
        var frames = (int)Math.Round(seconds * Rate);
        _left = new float[frames];
        _right = new float[frames];
        _loops = loops;
    }

    public int Frames => _left.Length;

    /// <summary>One pitched note: a tone colour under an envelope that rises over the attack and falls to nothing by its end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Note(double start, double duration, double frequency, float gain, Timbre timbre, float pan = 0f, double attack = 0.005)
    {
        var voicing = Voicing.For(timbre);
        var envelope = new Envelope(duration, attack, Math.Min(0.25 * duration, voicing.Decay > 0 ? 0.05 : 0.6), voicing.Decay);
        var note = Scratch(duration);
        note.Clear();
        foreach (var (table, ratio, weight) in voicing.Partials)
        {
            var step = ratio * frequency / Rate;
            var phase = 0.0;
            for (var i = 0; i < note.Length; i++)
            {
                note[i] += table.At(phase) * weight;
                phase = Wrap(phase + step);
            }
        }

        for (var i = 0; i < note.Length; i++)
        {
            note[i] *= envelope.Next() * gain;
        }

        Place(start, note, pan);
    }

    /// <summary>A tone gliding from one pitch to another, fading out over its length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glide(double start, double duration, double fromFrequency, double toFrequency, float gain, double decay)
    {
        var note = Scratch(duration);
        var envelope = new Envelope(duration, 0.004, 0.02, decay);
        var step = fromFrequency / Rate;
        var bend = Math.Pow(toFrequency / fromFrequency, 1.0 / note.Length);
        var phase = 0.0;
        for (var i = 0; i < note.Length; i++)
        {
            note[i] = Wavetable.Sine.At(phase) * envelope.Next() * gain;
            phase = Wrap(phase + step);
            step *= bend;
        }

        Place(start, note, 0f);
    }

    /// <summary>A soft drum thump: a sine that drops in pitch as it fades.</summary>
    public void Kick(double start, float gain) => Glide(start, 0.28, 110, 42, gain, 0.09);

    /// <summary>A short burst of brightened noise: hats, ticks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(double start, double duration, float gain, double decay, float pan = 0f)
    {
        var burst = Scratch(duration);
        var envelope = new Envelope(duration, 0.001, 0.005, decay);
        var previous = 0f;
        for (var i = 0; i < burst.Length; i++)
        {
            var white = NextNoise();
            // The difference of neighbours tilts the noise towards the treble.
            burst[i] = (white - previous) * 0.5f * envelope.Next() * gain;
            previous = white;
        }

        Place(start, burst, pan);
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

    private static double Wrap(double phase) => phase >= 1.0 ? phase - 1.0 : phase;

    /// <summary>A reused stretch for one note, so that notes are made without an allocation each.</summary>
    private Span<float> Scratch(double duration)
    {
        var length = (int)(duration * Rate);
        if (_scratch.Length < length)
        {
            _scratch = new float[length];
        }

        return _scratch.AsSpan(0, length);
    }

    /// <summary>Adds a made note into both channels from its start, wrapping round in a looping buffer.</summary>
    private void Place(double start, ReadOnlySpan<float> note, float pan)
    {
        var leftGain = 1f - Math.Max(0f, pan);
        var rightGain = 1f + Math.Min(0f, pan);
        var frame = (int)(start * Rate) % Frames;
        while (note.Length > 0)
        {
            var run = Math.Min(note.Length, Frames - frame);
            var left = _left.AsSpan(frame, run);
            var right = _right.AsSpan(frame, run);
            for (var i = 0; i < run; i++)
            {
                left[i] += note[i] * leftGain;
                right[i] += note[i] * rightGain;
            }

            if (!_loops)
            {
                return;
            }

            note = note[run..];
            frame = 0;
        }
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }
}
