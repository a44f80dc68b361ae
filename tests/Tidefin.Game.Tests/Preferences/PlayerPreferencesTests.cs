/*
 * Checks how PlayerPreferences carries stored settings into the live sound, interface, window and
 * key bindings, and how later changes travel back into storage. A test first builds an
 * EngineFixture, then writes any stored values, and only then adds the component, because the
 * values are expected to be in force as soon as AddComponent returns. Results are read partly from
 * the component and partly from shared static state such as Input.Bindings, Settings,
 * SoundManager.Instance and GameApp.Window. That state belongs to the running fixture, so nothing
 * may be read before the fixture exists or after it is disposed.
 */
using Tidefin.Content.Preferences;

namespace Tidefin.Game.Tests.Preferences;

public sealed class PlayerPreferencesTests
{
    /// <summary>
    /// The value column is an object so that one table can store whole numbers, fractions and text
    /// under the same keys. A bad number falls back to the default and not to the nearest bound: a
    /// music volume of -1 reads as 100, not 0. Zero is a valid volume and an empty key list is a
    /// valid binding, so those rows expect no warning. A key list is taken whole or not at all:
    /// "R,Escape" does not keep its R.
    /// </summary>
    public static TheoryData<string, object, string, int> StoredValues => new()
    {
        // key, stored value, what the settings read, warnings
        { PlayerPreferences.MusicVolumeKey, 40, "music 40", 0 },
        { PlayerPreferences.MusicVolumeKey, 140, "music 100", 1 },
        { PlayerPreferences.MusicVolumeKey, -1, "music 100", 1 },
        { PlayerPreferences.MusicVolumeKey, 0.4f, "music 100", 1 },
        { PlayerPreferences.EffectsVolumeKey, "loud", "effects 100", 1 },
        { PlayerPreferences.EffectsVolumeKey, 0, "effects 0", 0 },
        { PlayerPreferences.MuteInBackgroundKey, 2, "mute True", 1 },
        { PlayerPreferences.MuteInBackgroundKey, 0, "mute False", 0 },
        { PlayerPreferences.InterfaceScaleKey, 125, "scale 125", 0 },
        { PlayerPreferences.InterfaceScaleKey, 40, "scale 0", 1 },
        { PlayerPreferences.InterfaceScaleKey, 300, "scale 0", 1 },
        { PlayerPreferences.InterfaceScaleKey, "big", "scale 0", 1 },
        { "controls.rise", "R", "rise R,None", 0 },
        { "controls.rise", "R,Space,T", "rise Space,None", 1 },
        { "controls.rise", "Rocket", "rise Space,None", 1 },
        { "controls.rise", "7", "rise Space,None", 1 },
        { "controls.rise", 7, "rise Space,None", 1 },
        { "controls.rise", "A", "rise Space,None", 1 },
        { "controls.rise", "Escape", "rise Space,None", 1 },
        { "controls.rise", "R,Escape", "rise Space,None", 1 },
        { "controls.rise", "", "rise None,None", 0 },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_out_of_range_or_of_the_wrong_kind_gives_its_default_with_one_warning(string key, object stored, string expected, int warnings)
    {
        using var fixture = new EngineFixture();
        StoredValue.Store(fixture.Engine.Settings, key, stored);

        var preferences = new GameObject("Player preferences").AddComponent<PlayerPreferences>();

        // The four constants each read their own property. The last arm catches the remaining key
        // in the table, controls.rise, and shows both slots, so a stored "R" must also leave the
        // second slot at None. A row with a new kind of key would land there too and needs its own
        // arm.
        var read = key switch
        {
            PlayerPreferences.MusicVolumeKey => $"music {preferences.MusicVolume}",
            PlayerPreferences.EffectsVolumeKey => $"effects {preferences.EffectsVolume}",
            PlayerPreferences.MuteInBackgroundKey => $"mute {preferences.MuteInBackground}",
            PlayerPreferences.InterfaceScaleKey => $"scale {preferences.InterfaceScale}",
            _ => $"rise {Input.Bindings.KeyAt(InputActions.Rise, 0)},{Input.Bindings.KeyAt(InputActions.Rise, 1)}",
        };
        Assert.Equal(expected, read);
        var lines = fixture.Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text).ToList();
        Assert.Equal(warnings, lines.Count);
        // The warning has to quote the key it concerns. This passes on an empty list, so the count
        // above is what proves that a good value stays silent.
        Assert.All(lines, line => Assert.Contains($"\"{key}\"", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// No frame is stepped between adding the component and the checks, so the stored values must
    /// be applied while it is being added.
    /// </summary>
    [Fact]
    public void Stored_settings_are_applied_at_start_to_the_sound_the_interface_and_the_keys()
    {
        using var fixture = new EngineFixture();
        Settings.SetInt(PlayerPreferences.MusicVolumeKey, 50);
        Settings.SetInt(PlayerPreferences.EffectsVolumeKey, 0);
        Settings.SetInt(PlayerPreferences.InterfaceScaleKey, 75);
        Settings.SetString("controls.attack", "J,K");

        _ = new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        var (effects, music) = Sources();

        // A stored 50 has to reach the music source as 0.25 and not 0.5, so the volume does not
        // follow the percentage in a straight line. The interface scale does: 75 becomes 0.75.
        Assert.Equal((0.25f, 0f), (music.Volume, effects.Volume));
        Assert.Equal(0.75f, fixture.Engine.Ui.ChosenScale);
        Assert.Equal((Key.J, Key.K), (Input.Bindings.KeyAt(GameActions.Attack, 0), Input.Bindings.KeyAt(GameActions.Attack, 1)));
    }

    /// <summary>
    /// Giving way can spread from one action to the other. With pause on F and attack on Escape,
    /// attack is refused and returns to its default F; the stored F for pause now clashes, so pause
    /// returns to Escape,P, which makes two warnings. With pause on P the first step is the same,
    /// but P does not clash with F, so pause keeps it and one warning is said. F and P simply
    /// swapped clash with nothing.
    /// </summary>
    public static TheoryData<string, string, string, string, int> StoredKeyPairs => new()
    {
        // pause and attack as stored, then as bound, and the warnings said
        { "P", "Escape", "P", "F", 1 },
        { "F", "Escape", "Escape,P", "F", 2 },
        { "F", "P", "F", "P", 0 },
        { "F,P", "Escape", "Escape,P", "F", 2 },
        { "F", "Escape,P", "Escape,P", "F", 2 },
    };

    [Theory]
    [MemberData(nameof(StoredKeyPairs))]
    public void A_stored_binding_that_clashes_gives_way_to_the_defaults_so_no_action_is_left_without_a_key(string pause, string attack, string pauseBound, string attackBound, int warnings)
    {
        using var fixture = new EngineFixture();
        Settings.SetString("controls.pause", pause);
        Settings.SetString("controls.attack", attack);

        _ = new GameObject("Player preferences").AddComponent<PlayerPreferences>();

        // Empty slots are left out, so one bound key reads "P" and not "P,None". An action with no
        // key at all gives an empty string, which the check over all actions below rejects.
        string Bound(string action) => string.Join(',', new[] { Input.Bindings.KeyAt(action, 0), Input.Bindings.KeyAt(action, 1) }.Where(key => key != Key.None));
        Assert.Equal((pauseBound, attackBound), (Bound(GameActions.Pause), Bound(GameActions.Attack)));
        Assert.All(GameActions.All, entry => Assert.NotEqual(string.Empty, Bound(entry.Action)));
        Assert.Equal(warnings, fixture.Log.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void Every_change_takes_effect_at_once_and_is_stored()
    {
        using var fixture = new EngineFixture();
        var preferences = new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        var (_, music) = Sources();

        preferences.MusicVolume = 0;
        preferences.InterfaceScale = 150;
        preferences.Fullscreen = true;
        preferences.VSync = false;
        // The binding is changed directly on Input.Bindings and not through the component, yet it
        // must end up in storage as well.
        Input.Bindings.TryBind(InputActions.Rise, 0, Key.R, out _);

        Assert.Equal(0f, music.Volume);
        Assert.Equal(1.5f, fixture.Engine.Ui.ChosenScale);
        Assert.Equal((true, false), (GameApp.Window.IsFullscreen, GameApp.Window.VSync));
        // Music volume and vertical sync are expected to be stored as 0, so they are read with -1
        // as the fallback. Without it a missing entry could pass for a stored 0.
        Assert.Equal(
            (0, 150, 1, 0, "R"),
            (Settings.GetInt(PlayerPreferences.MusicVolumeKey, -1), Settings.GetInt(PlayerPreferences.InterfaceScaleKey), Settings.GetInt(WindowSettings.FullscreenKey), Settings.GetInt(WindowSettings.VSyncKey, -1), Settings.GetString("controls.rise")));
    }

    /// <summary>
    /// The middle row keeps the focus with muting switched on, and the last loses it with muting
    /// switched off. Together they show that both conditions are needed for silence.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_sound_is_muted_while_the_window_is_in_the_background_when_asked_and_comes_back_with_the_focus(bool muteInBackground, bool focused, bool muted)
    {
        using var fixture = new EngineFixture();
        var preferences = new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        preferences.MuteInBackground = muteInBackground;
        var window = (HeadlessWindow)GameApp.Window;

        window.IsFocused = focused;
        // The focus is changed from outside the game loop, so a frame has to run before the mute
        // state is read. The value is kept in a local because the focus returns before anything is
        // asserted.
        fixture.Step();
        var whileAway = fixture.Engine.Audio.Muted;
        window.IsFocused = true;
        fixture.Step();

        Assert.Equal(muted, whileAway);
        Assert.False(fixture.Engine.Audio.Muted);
    }

    /// <summary>
    /// The two sources are told apart only by their order on the sound manager's object: effects
    /// first, music second. Adding another AudioSource ahead of them, or swapping them, would make
    /// the callers check the wrong one.
    /// </summary>
    private static (AudioSource Effects, AudioSource Music) Sources()
    {
        var sources = SoundManager.Instance!.GameObject.Components.OfType<AudioSource>().ToArray();
        return (sources[0], sources[1]);
    }
}
