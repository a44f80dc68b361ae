namespace Tidefin.Game.Tests;

/// <summary>Clips that hold one level on each side, so a mix shows exactly which of them sound.</summary>
internal static class TestClips
{
    public static AudioClip Level(float left, float right, float seconds, string name = "level")
    {
        var frames = (int)(seconds * AudioMixer.SampleRate);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[i * 2] = left;
            samples[(i * 2) + 1] = right;
        }

        return new AudioClip(name, AudioMixer.SampleRate, 2, samples);
    }

    /// <summary>The first stereo frame of the next stretch of sound.</summary>
    public static (float Left, float Right) Heard(GameEngine engine)
    {
        Span<float> buffer = stackalloc float[64];
        engine.Audio.Mix(buffer);
        return (buffer[0], buffer[1]);
    }
}
