namespace Tidefin.Engine;

/// <summary>One clip playing from a position, with a gain; a struct so that voices live in reused lists.</summary>
internal struct Voice
{
    public AudioClip Clip;
    public double Position;
    public float Gain;
    public bool Loop;

    public Voice(AudioClip clip, float gain, bool loop)
    {
        Clip = clip;
        Position = 0;
        Gain = gain;
        Loop = loop;
    }

    /// <summary>Adds this voice into the stereo buffer at the mixer's rate and moves on; false once it has ended.</summary>
    public bool MixInto(Span<float> stereo, float volume)
    {
        var frames = Clip.FrameCount;
        if (frames == 0)
        {
            return false;
        }

        var step = (double)Clip.SampleRate / AudioMixer.SampleRate;
        var gain = Gain * volume;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (Position >= frames && !Wrap(frames))
            {
                return false;
            }

            var index = (int)Position;
            var fraction = (float)(Position - index);
            var next = index + 1 < frames ? index + 1 : Loop ? 0 : index;
            Clip.ReadFrame(index, out var left, out var right);
            if (fraction > 0f)
            {
                Clip.ReadFrame(next, out var nextLeft, out var nextRight);
                left += (nextLeft - left) * fraction;
                right += (nextRight - right) * fraction;
            }

            stereo[i] += left * gain;
            stereo[i + 1] += right * gain;
            Position += step;
        }

        return Position < frames || Wrap(frames);
    }

    /// <summary>Moves on by a number of output frames without making sound; false once it has ended.</summary>
    public bool Advance(long outputFrames)
    {
        var frames = Clip.FrameCount;
        Position += outputFrames * ((double)Clip.SampleRate / AudioMixer.SampleRate);
        return frames > 0 && (Position < frames || Wrap(frames));
    }

    private bool Wrap(int frames)
    {
        if (!Loop)
        {
            return false;
        }

        Position %= frames;
        return true;
    }
}
