/*
 * Builds three rows whose controls write straight to the player's preferences, and leaves one
 * refresher in the caller's list for the way back. `SettingsDialog.Open` runs that list before it
 * opens the sheet, so the controls show the preferences as they stand then.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>The sound page: the music's and the effects' volumes, and quiet while another window has the focus.</summary>
internal static class SoundPage
{
    public static GameObject Build(Transform panel, PlayerPreferences preferences, List<Action> refreshers)
    {
        var page = SettingsRows.Page(panel, "Sound page");
        var music = SettingsRows.Slider(page, "Music volume", 0f, 0f, 100f, 5f, value => preferences.MusicVolume = (int)value, SettingsRows.Percent);
        var effects = SettingsRows.Slider(page, "Effects volume", SettingsRows.RowHeight, 0f, 100f, 5f, value => preferences.EffectsVolume = (int)value, SettingsRows.Percent);
        var mute = SettingsRows.Switch(page, "Mute when in the background", 2f * SettingsRows.RowHeight, on => preferences.MuteInBackground = on);
        music.Slider.FocusFirst = true;
        // The value labels start empty and otherwise change only in their control's own handler,
        // so this fills them on the first opening and picks up values set elsewhere since.
        refreshers.Add(() =>
        {
            (music.Slider.Value, music.Value.Text) = (preferences.MusicVolume, SettingsRows.Percent(preferences.MusicVolume));
            (effects.Slider.Value, effects.Value.Text) = (preferences.EffectsVolume, SettingsRows.Percent(preferences.EffectsVolume));
            (mute.Switch.IsOn, mute.Value.Text) = (preferences.MuteInBackground, SettingsRows.OnOff(preferences.MuteInBackground));
        });
        return page;
    }
}
