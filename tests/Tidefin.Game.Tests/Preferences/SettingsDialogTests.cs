/*
 * Drives the settings dialog through simulated key presses and checks what reaches the bindings,
 * the sound, the renderer and the stored settings. The test framework makes a new instance for
 * each test case, so the constructor gives each one a fresh engine, preferences and an opened
 * dialog, and Dispose takes the engine down. A test picks a page, steps a frame, sets the focus on
 * a control and then uses Tap or Rebind to act on it. Controls are found by action or object name,
 * so renaming those objects breaks the lookups.
 */
using Tidefin.Content.Preferences;

namespace Tidefin.Game.Tests.Preferences;

/// <summary>The settings dialog played with keys: its sliders, its key slots and its reset.</summary>
public sealed class SettingsDialogTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine is up before the first
    /// GameObject is made there.
    /// </summary>
    private readonly EngineFixture _fixture = new();
    private readonly SettingsDialog _dialog;

    public SettingsDialogTests()
    {
        TestClips.Catalogue(_ => { });
        _ = new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        _dialog = SettingsDialog.Show();
        // Waits a little longer than the opening animation, so that no test sends keys to a dialog
        // still popping up.
        _fixture.Host.RunSeconds(Tidefin.Content.Look.Dialog.PopSeconds + 0.1f);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Single throws when no slot or more than one matches, so a missing or doubled slot fails here
    /// and not in a later check.
    /// </summary>
    private static KeySlot SlotOf(string action, int slot) =>
        EngineObject.FindAll<KeySlot>().Single(key => key.Action == action && key.Slot == slot);

    private static string Note => EngineObject.FindAll<UiText>().Single(text => text.GameObject.Name == "Note").Text;

    /// <summary>
    /// The press and the release each get their own frame. Without the second step, two taps of the
    /// same key in a row would look like one long press.
    /// </summary>
    private void Tap(Key key)
    {
        _fixture.Engine.Input.SetKey(key, true);
        _fixture.Step();
        _fixture.Engine.Input.SetKey(key, false);
        _fixture.Step();
    }

    /// <summary>
    /// Enter on the focused slot makes it wait, and the next key tapped is the one it takes or
    /// refuses. The slot is looked up anew on each call.
    /// </summary>
    private void Rebind(string action, int slot, Key key)
    {
        _fixture.Engine.Ui.Focus.Set(SlotOf(action, slot));
        _fixture.Step();
        Tap(Key.Enter);
        Tap(key);
    }

    [Fact]
    public void A_key_slot_takes_the_next_key_refuses_one_in_use_and_the_reset_puts_the_defaults_back()
    {
        _dialog.ShowPage(2);
        _fixture.Step();

        Rebind(InputActions.Rise, 0, Key.R);
        var rise = Input.Bindings.KeyAt(InputActions.Rise, 0);
        Rebind(InputActions.SteerForward, 0, Key.R);
        // The note is read straight after the refused key, before the next rebinding can change
        // its text.
        var (forward, refusal) = (Input.Bindings.KeyAt(InputActions.SteerForward, 0), Note);
        // Enter is also the key that starts the wait, so this shows that a second Enter is taken
        // as the new binding and does not just press the slot again.
        Rebind(GameActions.Attack, 1, Key.Enter);
        var attack = Input.Bindings.KeyAt(GameActions.Attack, 1);
        EngineObject.FindAll<Button>().Single(button => button.GameObject.Name == "Reset keys").Clicked.Raise();
        _fixture.Step();

        Assert.Equal(Key.R, rise);
        Assert.Equal(Key.Up, forward);
        Assert.Equal("R is already used by Rise. Choose another key.", refusal);
        Assert.Equal(Key.Enter, attack);
        Assert.DoesNotContain(_fixture.Log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Equal((Key.Space, Key.None), (Input.Bindings.KeyAt(InputActions.Rise, 0), Input.Bindings.KeyAt(GameActions.Attack, 1)));
        // The reset writes the default out as text, so storage holds "Space" and not the earlier
        // "R".
        Assert.Equal("Space", Settings.GetString("controls.rise"));
    }

    [Fact]
    public void Escape_while_a_slot_waits_keeps_the_old_key_and_leaves_the_dialog_open()
    {
        _dialog.ShowPage(2);
        _fixture.Step();

        Rebind(GameActions.Spell, 0, Key.Escape);
        // Gives a dialog that had wrongly begun to close time to finish before IsOpen is checked.
        _fixture.Host.RunSeconds(Tidefin.Content.Look.Dialog.PopSeconds + 0.1f);

        Assert.Equal(Key.E, Input.Bindings.KeyAt(GameActions.Spell, 0));
        Assert.True(_dialog.IsOpen);
    }

    [Fact]
    public void The_music_slider_moves_with_the_arrows_and_sets_the_music_volume_at_once()
    {
        var slider = EngineObject.FindAll<Slider>().Single(s => s.GameObject.Name == "Music volume slider");
        var music = SoundManager.Instance!.GameObject.Components.OfType<AudioSource>().ToArray()[1];
        _fixture.Engine.Ui.Focus.Set(slider);
        _fixture.Step();

        // The volume starts at its default of 100, and ten presses must bring it to 50, so one
        // press is worth 5.
        for (var i = 0; i < 10; i++)
        {
            Tap(Key.Left);
        }

        Assert.Equal(50f, slider.Value);
        Assert.Equal(0.25f, music.Volume, 3);
        Assert.Equal(50, Settings.GetInt(PlayerPreferences.MusicVolumeKey));
        Assert.Equal("50 %", EngineObject.FindAll<UiText>().Single(text => text.GameObject.Name == "Music volume value").Text);
    }

    /// <summary>
    /// One press moves the share by 0.05: from 0.6, three presses to the right give 0.75. In the
    /// row with ten presses to the left, two reach 0.5, the third reaches automatic and the other
    /// seven change nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, 0.9f, "90 %")]
    [InlineData(0.75f, 5, 0.5f, "50 %")]
    [InlineData(0.6f, -3, 0.75f, "75 %")]
    // Below the smallest share is automatic, and there it stays; one step up from automatic is the smallest share.
    [InlineData(0.6f, 10, RenderScale.Automatic, "Automatic")]
    [InlineData(RenderScale.Automatic, -1, 0.5f, "50 %")]
    public void The_3d_resolution_slider_draws_the_scene_at_its_share_or_automatically_at_once_and_a_next_start_reads_it(float before, int stepsDown, float chosen, string shown)
    {
        // The dialog is already showing from the constructor, so it is opened again after the
        // scale is set in code and the slider can start from that value.
        EngineObject.FindAll<PlayerPreferences>().Single().RenderScale = before;
        _dialog.Open();
        _dialog.ShowPage(1);
        _fixture.Step();
        var slider = EngineObject.FindAll<Slider>().Single(s => s.GameObject.Name == "3D resolution slider");
        _fixture.Engine.Ui.Focus.Set(slider);
        _fixture.Step();

        for (var i = 0; i < Math.Abs(stepsDown); i++)
        {
            Tap(stepsDown > 0 ? Key.Left : Key.Right);
        }

        // Automatic is a marker and not a share, so it is compared exactly. In that case the
        // renderer's own scale is not checked, only that AutomaticScale is set.
        var automatic = chosen == RenderScale.Automatic;
        Assert.Equal(automatic, _fixture.Engine.Rendering.AutomaticScale is not null);
        if (!automatic)
        {
            Assert.Equal(chosen, _fixture.Engine.Rendering.RenderScale, 3);
        }

        Assert.Equal(chosen, RenderScale.FromSettings(_fixture.Engine.Settings), 3);
        Assert.Equal(shown, EngineObject.FindAll<UiText>().Single(text => text.GameObject.Name == "3D resolution value").Text);
    }
}
