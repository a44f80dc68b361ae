/*
 * Checks the game's shared sound clips as sample data, without playing them: loudness, length,
 * loop seams and silent edges. The theories take clip names as their data and look the clip up
 * again through Named, so names must be unique for Single to succeed. The last test fills a
 * catalogue component and checks that its fields received the right, audibly different clips.
 */
using Tidefin.Content.Sound;

namespace Tidefin.Game.Tests;

public sealed class ClipTests
{
    /// <summary>
    /// Decibels become amplitude by 10^(dB/20), so -1 dB is about 0.891 of full scale.
    /// </summary>
    private static readonly float MinusOneDecibel = MathF.Pow(10f, -1f / 20f);

    public static TheoryData<string> ClipNames => [.. GameClips.Shared.All.Select(clip => clip.Name)];

    public static TheoryData<string> MusicNames => [GameClips.Shared.MenuMusic.Name, GameClips.Shared.LevelMusic.Name];

    public static TheoryData<string> EffectNames =>
        [.. GameClips.Shared.Effects.Select(clip => clip.Name)];

    private static AudioClip Named(string name) => GameClips.Shared.All.Single(clip => clip.Name == name);

    private static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Samples;
        var values = new float[clip.FrameCount];
        for (var i = 0; i < values.Length; i++)
        {
            // Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is at index
            // 3 * 2 + 1 = 7.
            values[i] = samples[(i * clip.Channels) + channel];
        }

        return values;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_peaks_at_or_below_minus_one_dBFS_and_is_not_silent(string name)
    {
        var clip = Named(name);
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        Assert.Equal(AudioMixer.SampleRate, clip.SampleRate);
        // The lower bound of 0.1 is what rules out silence; the upper one leaves headroom below
        // full scale.
        Assert.InRange(peak, 0.1f, MinusOneDecibel);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Each_music_loop_lasts_at_least_twenty_seconds_and_its_seam_jumps_no_more_than_any_step_inside(string name)
    {
        var clip = Named(name);
        Assert.True(clip.Length >= 20f, $"{name} lasts {clip.Length} s");

        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var values = Channel(clip, channel);
            // A loop jumps from its last sample back to its first. That jump is heard as a click
            // if it stands out, so it is measured against the largest step between neighbouring
            // samples of the same channel.
            var largestStep = 0f;
            for (var i = 1; i < values.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(values[i] - values[i - 1]));
            }

            var seam = Math.Abs(values[0] - values[^1]);
            Assert.True(seam <= largestStep, $"{name} channel {channel}: seam {seam} > largest step {largestStep}");
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_short_and_start_and_end_in_silence(string name)
    {
        var clip = Named(name);
        var values = Channel(clip, 0);
        Assert.InRange(clip.Length, 0.02f, 2f);
        // Starting or ending away from zero would click, so the first and last sample may reach at
        // most 1% of full scale.
        Assert.InRange(Math.Abs(values[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(values[^1]), 0f, 0.01f);
    }

    [Fact]
    public void The_catalogue_gets_eight_different_clips_in_their_own_fields()
    {
        using var fixture = new GameFixture();
        var catalogue = new GameObject("catalogue").AddComponent<AudioClipsSource>();
        var clips = GameClips.Shared;

        clips.FillCatalogue(catalogue);

        // The order of these fields must match the order of the expected clips below, since the
        // two lists are compared position by position.
        AudioClip[] fields =
        [
            catalogue._BackGroundMusicMainMenu, catalogue._BackGroundMusicGP, catalogue._ButtonPressed, catalogue._LevelFailed,
            catalogue._LevelPass, catalogue.typewritterEfect, catalogue._playButtonSound, catalogue._Grab,
        ];
        Assert.Equal(
            [clips.MenuMusic, clips.LevelMusic, clips.ButtonClick, clips.LevelFailed, clips.LevelPassed, clips.TypewriterTick, clips.PlaySound, clips.Grab],
            fields);
        // Different names could still hide the same sound, so the loops below also compare the
        // samples of each pair, 28 comparisons for eight clips.
        Assert.Equal(8, fields.Select(clip => clip.Name).Distinct().Count());
        for (var i = 0; i < fields.Length; i++)
        {
            for (var j = i + 1; j < fields.Length; j++)
            {
                Assert.False(fields[i].Samples.SequenceEqual(fields[j].Samples), $"{fields[i].Name} sounds like {fields[j].Name}");
            }
        }
    }
}
