/*
 * Tests SoundManager by listening to it: clips with constant levels are played and the first mixed
 * stereo frame tells which of them sound. Manager() stores the master setting if one is given and
 * then obtains the singleton, while Sources() picks out its foreground source for effects and
 * vocals and its background source for music. Most expected pairs are plain sums of clip levels.
 * Three kinds of control are told apart: the master flag, the separate music and effects switches,
 * and the source volumes. Each test has its own fixture, so settings and the singleton start
 * clean.
 */
using System.Reflection;
using static Tidefin.Game.Tests.TestClips;

namespace Tidefin.Game.Tests;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The levels are powers of two, so their sums are exact floats and can be compared with
    /// equality. Music with both effects gives 0.125 + 0.25 = 0.375 on the left and 0.125 + 0.5 =
    /// 0.625 on the right.
    /// </summary>
    private static readonly AudioClip Music = Level(0.125f, 0.125f, 10f, "music");
    private static readonly AudioClip OtherMusic = Level(0.0625f, 0.0625f, 10f, "other music");
    private static readonly AudioClip LeftEffect = Level(0.25f, 0f, 1f, "left effect");
    private static readonly AudioClip RightEffect = Level(0f, 0.5f, 1f, "right effect");

    /// <summary>
    /// The setting has to be stored before Instance is first read, because the manager reads it at
    /// creation. Null leaves the key absent, which differs from storing an empty string.
    /// </summary>
    private static SoundManager Manager(string? stored = null)
    {
        if (stored is not null)
        {
            Settings.SetString("sounds_settings_key", stored);
        }

        return SoundManager.Instance!;
    }

    /// <summary>
    /// The sources are told apart by component order alone: foreground first, background second.
    /// Adding them in another order would swap the roles in the tests that use this.
    /// </summary>
    private static (AudioSource Foreground, AudioSource Background) Sources(SoundManager manager)
    {
        var sources = manager.GameObject.Components.OfType<AudioSource>().ToArray();
        Assert.Equal(2, sources.Length);
        return (sources[0], sources[1]);
    }

    /// <summary>
    /// A missing key means on and logs nothing. Case and surrounding spaces are ignored, and text
    /// that is not a boolean also means on but logs one error naming the key.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("True", true, false)]
    [InlineData("False", false, false)]
    [InlineData(" false ", false, false)]
    [InlineData("FALSE", false, false)]
    [InlineData("yes", true, true)]
    [InlineData("", true, true)]
    public void The_master_flag_is_read_once_at_creation_and_both_sources_stay_enabled(string? stored, bool expected, bool readFails)
    {
        using var fixture = new GameFixture();

        var manager = Manager(stored);
        manager.PlayBackgroundMusic(Music);
        manager.PlayEffect(RightEffect);
        var heard = Heard(fixture.Engine);

        var (foreground, background) = Sources(manager);
        Assert.Equal(expected, manager.EnableSounds);
        // A stored "False" mutes by refusing to play, not by disabling the sources; a change while
        // running does disable them.
        Assert.True(foreground.Enabled && background.Enabled);
        Assert.Equal(readFails ? 1 : 0, fixture.Lines(LogLevel.Error).Count(line => line.Contains("sounds_settings_key", StringComparison.Ordinal)));
        // When on, the right side is music 0.125 plus effect 0.5, and the left is music alone.
        Assert.Equal(expected ? (0.125f, 0.625f) : (0f, 0f), heard);
    }

    [Fact]
    public void With_the_master_flag_off_the_switches_change_nothing_audible()
    {
        using var fixture = new GameFixture();
        var manager = Manager("False");

        manager.MusicEnabled = true;
        manager.EffectsEnabled = true;
        manager.PlayBackgroundMusic(Music);
        manager.PlayEffect(LeftEffect);
        manager.PlayVocal(LeftEffect);
        // ResumeBackGround is included because it too could start music past the master flag.
        manager.ResumeBackGround(Music);

        Assert.Equal((0f, 0f), Heard(fixture.Engine));
    }

    [Fact]
    public void The_music_switch_silences_only_the_music_and_a_clip_started_meanwhile_sounds_once_it_is_on()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayBackgroundMusic(Music);

        manager.MusicEnabled = false;
        // The clip is swapped while the background source is disabled, so it is silent now but
        // must be the one heard later.
        manager.PlayBackgroundMusic(OtherMusic);
        manager.PlayEffect(RightEffect);
        var whileOff = Heard(fixture.Engine);
        var enabledWhileOff = Sources(manager).Background.Enabled;
        manager.MusicEnabled = true;
        var whenOn = Heard(fixture.Engine);

        Assert.False(enabledWhileOff);
        Assert.Equal((0f, 0.5f), whileOff);
        // The new music adds 0.0625 to the effect still sounding at 0.5; the old music would have
        // given 0.625 on the right.
        Assert.Equal((0.0625f, 0.5625f), whenOn);
        Assert.Same(OtherMusic, Sources(manager).Background.Clip);
    }

    [Fact]
    public void The_effects_switch_silences_only_effects_until_it_is_on_again()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayBackgroundMusic(Music);

        manager.EffectsEnabled = false;
        // An effect requested while the switch is off is dropped, not postponed, unlike music.
        // Switching on therefore changes nothing until the next PlayEffect, which raises the left
        // side from 0.125 to 0.375.
        manager.PlayEffect(LeftEffect);
        var whileOff = Heard(fixture.Engine);
        manager.EffectsEnabled = true;
        var straightAfter = Heard(fixture.Engine);
        manager.PlayEffect(LeftEffect);
        var whenOn = Heard(fixture.Engine);

        Assert.Equal((0.125f, 0.125f), whileOff);
        Assert.Equal((0.125f, 0.125f), straightAfter);
        Assert.Equal((0.375f, 0.125f), whenOn);
    }

    [Fact]
    public void Effects_overlap_each_other_and_leave_the_music_playing()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayBackgroundMusic(Music);

        manager.PlayEffect(LeftEffect);
        manager.PlayEffect(RightEffect);

        Assert.Equal((0.375f, 0.625f), Heard(fixture.Engine));
        Assert.Same(Music, Sources(manager).Background.Clip);
        Assert.True(Sources(manager).Background.Loop);
    }

    [Fact]
    public void PlayVocal_cuts_the_foreground_and_StopEffect_with_any_clip_stops_it()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayEffect(LeftEffect);

        // Had the vocal been mixed over the effect, the result would be (0.25, 0.5). The left side
        // at 0 proves that the effect was cut.
        manager.PlayVocal(RightEffect);
        var vocal = Heard(fixture.Engine);
        // The argument does not select what to stop: even null stops the foreground.
        manager.StopEffect(null);
        var stopped = Heard(fixture.Engine);

        Assert.Equal((0f, 0.5f), vocal);
        Assert.Equal((0f, 0f), stopped);
    }

    /// <summary>
    /// This overload differs from the one-argument PlayEffect in two ways: it sounds with the
    /// master flag off, and it leaves Loop set on the foreground source that PlayVocal shares.
    /// </summary>
    [Fact]
    public void PlayEffect_with_a_loop_flag_ignores_the_master_flag_and_leaves_the_flag_for_PlayVocal()
    {
        using var fixture = new GameFixture();
        var manager = Manager("False");

        manager.PlayEffect(LeftEffect, true);
        var heard = Heard(fixture.Engine);

        Assert.Equal((0.25f, 0f), heard);
        Assert.True(Sources(manager).Foreground.Loop);
    }

    [Fact]
    public void Pausing_the_background_silences_music_until_it_is_started_again()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayBackgroundMusic(Music);

        manager.PauseBackGround(Music);
        var paused = Heard(fixture.Engine);
        // Starting a clip is enough to end the pause; no resume call is needed.
        manager.PlayBackgroundMusic(OtherMusic);

        Assert.Equal((0f, 0f), paused);
        Assert.Equal((0.0625f, 0.0625f), Heard(fixture.Engine));
    }

    /// <summary>
    /// Two limits apply in different places. The stored value is only kept from going below zero,
    /// so 1.5 stays 1.5, while the source receives at most 1; -2 becomes 0 in both.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 1f)]
    [InlineData(-2f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void Volumes_keep_what_was_set_but_never_below_zero_and_give_the_source_at_most_one(float set, float kept, float sourceVolume)
    {
        using var fixture = new GameFixture();
        var manager = Manager();

        manager.MusicVolume = set;
        manager.EffectsVolume = set;

        var (foreground, background) = Sources(manager);
        Assert.Equal((sourceVolume, sourceVolume), (foreground.Volume, background.Volume));
        Assert.Equal(kept, Field(manager, "_musicVolume"));
        Assert.Equal(kept, Field(manager, "_effectsVolume"));
    }

    [Fact]
    public void Play_without_a_default_clip_warns_and_with_one_plays_it()
    {
        using var fixture = new GameFixture();
        var manager = Manager();

        // Without a default clip this warns and stays silent instead of throwing.
        manager.Play();
        var silent = Heard(fixture.Engine);
        manager.DefaultBGClip = Music;
        manager.Play();

        Assert.Contains("Default Audio Clip is required for SoundManager ", fixture.Lines(LogLevel.Warning));
        Assert.Equal((0f, 0f), silent);
        Assert.Equal((0.125f, 0.125f), Heard(fixture.Engine));
    }

    [Fact]
    public void Switching_the_master_flag_disables_both_sources_and_stores_it_on_disk()
    {
        using var fixture = new GameFixture();
        var manager = Manager();

        manager.Pause();

        var (foreground, background) = Sources(manager);
        Assert.False(foreground.Enabled || background.Enabled);
        // The file is read straight after Pause(), so the change must already be on disk by then
        // and not wait for shutdown.
        Assert.Contains("\"sounds_settings_key\": \"False\"", File.ReadAllText(fixture.Engine.Settings.FilePath), StringComparison.Ordinal);
        manager.Resume();
        Assert.True(manager.EnableSounds && foreground.Enabled && background.Enabled);
    }

    [Fact]
    public void Empty_clips_are_ignored_by_every_gated_operation()
    {
        using var fixture = new GameFixture();
        var manager = Manager();
        manager.PlayBackgroundMusic(Music);

        manager.PlayBackgroundMusic(null);
        manager.PlayEffect(null);
        manager.PlayVocal(null);
        manager.PauseBackGround(null);

        // The music still sounds at its own level, so a null clip neither replaced it nor paused
        // it.
        Assert.Equal((0.125f, 0.125f), Heard(fixture.Engine));
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Reads a private field by name. Renaming the field in SoundManager compiles but makes
    /// GetField return null, and the test then fails with a null reference.
    /// </summary>
    private static float Field(SoundManager manager, string name) =>
        (float)typeof(SoundManager).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(manager)!;
}
