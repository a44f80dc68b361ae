/*
 * Checks the audio mixer and its sources by mixing small made-up clips into a buffer and comparing
 * sample values. Level builds clips of constant loudness, so a sum tells which voices sound, and
 * ramps are used where the position within a clip matters. Each call to Mix also moves the voices
 * on, so the order of mixes within a test is part of what it checks. Two tests look at who moves
 * voices on: the engine's frames, or an attached output.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class AudioTests
{
    private const float Frame = HeadlessHost.DefaultFrameSeconds;

    /// <summary>A stereo clip that holds one level on each side, so the mix shows which voices sound.</summary>
    private static AudioClip Level(float left, float right, int frames, int sampleRate = AudioMixer.SampleRate)
    {
        // Samples are interleaved, two per frame: frame i has its left sample at i * 2 and its
        // right one just after it.
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[i * 2] = left;
            samples[(i * 2) + 1] = right;
        }

        return new AudioClip($"level {left}/{right}", sampleRate, 2, samples);
    }

    private static AudioSource NewSource(string name = "speaker") => new GameObject(name).AddComponent<AudioSource>();

    private static float[] Mix(GameEngine engine, int frames)
    {
        var buffer = new float[frames * 2];
        // The mixer reports frames, not samples, so a buffer of 128 floats must give 64.
        Assert.Equal(frames, engine.Audio.Mix(buffer));
        return buffer;
    }

    [Fact]
    public void A_disabled_source_is_silent_keeps_its_clip_and_brings_it_back_when_enabled()
    {
        using var fixture = new EngineFixture();
        var music = Level(0.5f, 0.5f, 48_000);
        var source = NewSource();
        source.Clip = music;
        source.Loop = true;
        source.Play();

        source.Enabled = false;
        // Asked for while the source is disabled, so it must be dropped and not kept for later:
        // the mix after enabling is 0.5, where a kept one-shot would make it 0.75.
        source.PlayOneShot(Level(0.25f, 0.25f, 100));
        var silent = Mix(fixture.Engine, 64);
        // Both values are read before the source is enabled again, since enabling changes what
        // IsPlaying gives.
        var clipWhileDisabled = source.Clip;
        var playingWhileDisabled = source.IsPlaying;
        source.Enabled = true;
        var heard = Mix(fixture.Engine, 64);

        Assert.All(silent, sample => Assert.Equal(0f, sample));
        Assert.Same(music, clipWhileDisabled);
        Assert.False(playingWhileDisabled);
        Assert.All(heard, sample => Assert.Equal(0.5f, sample));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Two_one_shots_of_one_frame_both_sound_and_leave_the_current_clip_alone()
    {
        using var fixture = new EngineFixture();
        var source = NewSource();
        var music = Level(0.125f, 0.125f, 48_000);
        source.Clip = music;
        source.Loop = true;
        source.Play();

        source.PlayOneShot(Level(0.25f, 0f, 10));
        source.PlayOneShot(Level(0f, 0.5f, 10));
        // Left is 0.125 + 0.25 and right is 0.125 + 0.5. Both one-shots last 10 frames, so the
        // next mix holds the looping clip alone.
        var together = Mix(fixture.Engine, 10);
        var after = Mix(fixture.Engine, 10);

        Assert.Equal(0.375f, together[0]);
        Assert.Equal(0.625f, together[1]);
        Assert.Equal(0.125f, after[0]);
        Assert.Equal(0.125f, after[1]);
        Assert.Same(music, source.Clip);
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start_and_a_plain_one_ends()
    {
        using var fixture = new EngineFixture();
        var ramp = new float[100];
        for (var i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 100f;
        }

        var looped = NewSource("looped");
        looped.Clip = new AudioClip("ramp", AudioMixer.SampleRate, 1, ramp);
        looped.Loop = true;
        looped.Play();
        var once = NewSource("once");
        once.Clip = Level(0.25f, 0.25f, 100);
        once.Play();

        var mixed = Mix(fixture.Engine, 250);

        // Frame 42 holds both voices. Frames 142 and 242 wrap to ramp position 42, and the plain
        // clip has ended at frame 100, so only the ramp's 0.42 is left. Doubling the index picks
        // the left sample.
        Assert.Equal(0.25f + (42 / 100f), mixed[42 * 2], 5);
        Assert.Equal(42 / 100f, mixed[142 * 2], 5);
        Assert.Equal(42 / 100f, mixed[242 * 2], 5);
        Assert.True(looped.IsPlaying);
        Assert.False(once.IsPlaying);
    }

    /// <summary>
    /// The clip's level of 0.5 is multiplied by volume and scale, each first limited to 0 to 1: 0.5
    /// * 0.5 * 0.5 gives 0.125, a volume of 1.5 or a scale of 3 counts as 1, and a negative or NaN
    /// volume counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(-2f, 1f, 0f)]
    [InlineData(1f, 3f, 0.5f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void Volume_and_one_shot_scale_scale_the_mix_within_zero_to_one(float volume, float oneShotScale, float expected)
    {
        using var fixture = new EngineFixture();
        var source = NewSource();
        source.Volume = volume;

        source.PlayOneShot(Level(0.5f, 0.5f, 10), oneShotScale);
        var mixed = Mix(fixture.Engine, 4);

        Assert.InRange(source.Volume, 0f, 1f);
        Assert.Equal(expected, mixed[0], 6);
        Assert.Equal(expected, mixed[1], 6);
    }

    [Fact]
    public void Voices_add_up_but_the_mix_never_leaves_minus_one_to_one()
    {
        using var fixture = new EngineFixture();
        var source = NewSource();
        source.PlayOneShot(Level(0.75f, -0.75f, 10));
        source.PlayOneShot(Level(0.75f, -0.75f, 10));

        var mixed = Mix(fixture.Engine, 4);

        // The voices sum to 1.5 and -1.5, and the mix is cut off at the limits.
        Assert.Equal(1f, mixed[0]);
        Assert.Equal(-1f, mixed[1]);
    }

    [Fact]
    public void Without_an_output_each_frame_moves_voices_on_by_its_unscaled_time()
    {
        using var fixture = new EngineFixture();
        var effect = NewSource("effect");
        effect.PlayOneShot(Level(0.5f, 0.5f, 4_800));
        var music = NewSource("music");
        music.Clip = Level(0.1f, 0.1f, 4_800);
        music.Loop = true;
        music.Play();
        var halfSpeed = NewSource("half speed");
        halfSpeed.Clip = Level(0.1f, 0.1f, 4_800, sampleRate: AudioMixer.SampleRate / 2);
        halfSpeed.Play();
        // With scaled time at a standstill, any progress must come from unscaled time.
        fixture.Engine.Clock.TimeScale = 0f;

        // At 48,000 samples a second, 4,800 frames last 0.1 s. After 0.15 s the effect is over and
        // the loop is 0.05 s into its second round. The half-rate clip lasts 0.2 s, so it ends
        // only during the next 0.06 s.
        fixture.Host.RunSeconds(0.15f);

        Assert.False(effect.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0.04f, 0.06f);
        Assert.True(halfSpeed.IsPlaying);
        fixture.Host.RunSeconds(0.06f);
        Assert.False(halfSpeed.IsPlaying);
    }

    [Fact]
    public void With_an_output_attached_only_the_output_moves_voices_on()
    {
        using var fixture = new EngineFixture();
        var source = NewSource();
        source.Clip = Level(0.5f, 0.5f, 4_800);
        source.Play();
        fixture.Engine.Audio.AttachOutput();

        // A full second is far longer than the clip, so it would have ended if frames still moved
        // voices on. IsPlaying is read before the mix, which then uses up all 4,800 frames.
        fixture.Host.RunSeconds(1f);
        var stillPlaying = source.IsPlaying;
        Mix(fixture.Engine, 4_800);

        Assert.True(stillPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_unpause_goes_on_from_it_and_stop_starts_over()
    {
        using var fixture = new EngineFixture();
        var ramp = new float[1_000];
        for (var i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 1_000f;
        }

        var source = NewSource();
        source.Clip = new AudioClip("ramp", AudioMixer.SampleRate, 1, ramp);
        source.Play();
        // Uses up frames 0 to 99, so the pause falls at frame 100, where the ramp is 100 / 1,000 =
        // 0.1. The first sample after UnPause must be that value, though 100 frames were mixed in
        // between.
        Mix(fixture.Engine, 100);

        source.Pause();
        var paused = Mix(fixture.Engine, 100);
        var playingWhilePaused = source.IsPlaying;
        source.UnPause();
        var resumed = Mix(fixture.Engine, 1);
        source.Stop();
        var stopped = Mix(fixture.Engine, 1);
        source.Play();
        var restarted = Mix(fixture.Engine, 2);

        Assert.All(paused, sample => Assert.Equal(0f, sample));
        Assert.False(playingWhilePaused);
        Assert.Equal(0.1f, resumed[0], 5);
        Assert.Equal(0f, stopped[0]);
        // Index 2 is the left sample of frame 1. Frame 0 of the ramp is zero, which silence would
        // give as well, so only the second frame proves the restart.
        Assert.Equal(0.001f, restarted[2], 5);
    }

    [Fact]
    public void A_new_clip_replaces_the_playing_one_and_a_destroyed_source_falls_silent()
    {
        using var fixture = new EngineFixture();
        var source = NewSource();
        source.Clip = Level(0.5f, 0.5f, 1_000);
        source.Play();

        // Assigning another clip stops the voice and does not start the new one; it sounds only
        // after the next Play.
        source.Clip = Level(0.25f, 0.25f, 1_000);
        var afterSwap = Mix(fixture.Engine, 1);
        source.Play();
        var replayed = Mix(fixture.Engine, 1);
        EngineObject.Destroy(source.GameObject);
        // The step lets the engine carry out the destruction before the mix is checked.
        fixture.Step();
        var afterDestroy = Mix(fixture.Engine, 1);

        Assert.Equal(0f, afterSwap[0]);
        Assert.Equal(0.25f, replayed[0]);
        Assert.Equal(0f, afterDestroy[0]);
    }

    [Fact]
    public void A_clip_keeps_its_samples_in_range_and_reports_its_length()
    {
        var clip = new AudioClip("rough", 24_000, 2, [2f, -3f, float.NaN, 0.5f]);

        // Samples are limited to -1 to 1 and NaN becomes 0. Four samples on two channels make two
        // frames, and the length is frames divided by the clip's own rate.
        Assert.Equal([1f, -1f, 0f, 0.5f], clip.Samples.ToArray());
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(2f / 24_000f, clip.Length);
        // Three samples cannot fill whole stereo frames. The next case has a matching count, so
        // there the channel number itself is what gets refused.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", 48_000, 2, [0f, 0f, 0f]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("three", 48_000, 3, [0f, 0f, 0f]));
    }
}
