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

    /// <summary>A catalogue of silent clips, but for those <paramref name="audible"/> sets, so a mix hears only them.</summary>
    public static AudioClipsSource Catalogue(Action<AudioClipsSource> audible) =>
        new GameObject("clips").AddComponent<AudioClipsSource>(clips =>
        {
            clips._BackGroundMusicMainMenu = Quiet("menu music");
            clips._BackGroundMusicGP = Quiet("level music");
            clips._ButtonPressed = Quiet("button");
            clips._LevelFailed = Quiet("failed");
            clips._LevelPass = Quiet("passed");
            clips._playButtonSound = Quiet("play");
            clips._Grab = Quiet("grab");
            clips.typewritterEfect = Quiet("typed");
            audible(clips);
        });

    /// <summary>The first stereo frame of the next stretch of sound.</summary>
    public static (float Left, float Right) Heard(GameEngine engine)
    {
        Span<float> buffer = stackalloc float[64];
        engine.Audio.Mix(buffer);
        return (buffer[0], buffer[1]);
    }

    private static AudioClip Quiet(string name) => Level(0f, 0f, 1f, name);
}
