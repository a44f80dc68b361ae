namespace Tidefin.Engine;

/// <summary>
/// Mixes every playing voice of every live source into stereo float at <see cref="SampleRate"/>.
/// An attached output pulls sound with <see cref="Mix"/>, which also moves the voices on; with no output
/// (headless, or no audio device) each frame moves them on by its unscaled time, so one-shots still end and
/// loops still wrap. The output may pull from its own thread: every change to a voice takes <see cref="Gate"/>.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    private readonly List<AudioSource> _sources = [];
    private double _framesOwed;

    public bool HasOutput { get; private set; }

    /// <summary>While muted the mix is silence, and the voices still move on as if heard.</summary>
    public bool Muted { get; set; }

    internal Lock Gate { get; } = new();

    /// <summary>From now on the output's calls to <see cref="Mix"/> drive the voices, not the frames.</summary>
    public void AttachOutput() => HasOutput = true;

    /// <summary>
    /// Fills the buffer (left, right, left, right ...) with the next stretch of sound and moves every voice on
    /// by it; returns the number of stereo frames written. Allocates nothing.
    /// </summary>
    public int Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        var stereo = interleavedStereo[..(frames * 2)];
        lock (Gate)
        {
            foreach (var source in _sources)
            {
                source.MixInto(stereo);
            }
        }

        if (Muted)
        {
            stereo.Clear();
            return frames;
        }

        // Voices add up; keep the sum inside what the device accepts.
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }

        return frames;
    }

    /// <summary>The frame's step when nothing pulls sound: voices move on by that much real time.</summary>
    internal void AdvanceWithoutOutput(float unscaledSeconds)
    {
        if (HasOutput)
        {
            return;
        }

        _framesOwed += unscaledSeconds * (double)SampleRate;
        var frames = (long)_framesOwed;
        _framesOwed -= frames;
        if (frames == 0)
        {
            return;
        }

        lock (Gate)
        {
            foreach (var source in _sources)
            {
                source.Advance(frames);
            }
        }
    }

    internal void Add(AudioSource source)
    {
        lock (Gate)
        {
            _sources.Add(source);
        }
    }

    internal void Remove(AudioSource source)
    {
        lock (Gate)
        {
            _sources.Remove(source);
        }
    }
}
