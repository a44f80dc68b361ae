/*
 * Builds the display page's four rows, two switches and two sliders, whose callbacks write
 * straight to the player's preferences, which apply and store each change. Values travel the other
 * way only through the refresher added to the shared list, which the settings dialog runs at each
 * opening before it shows a page. Until then the value texts are empty.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The display page: borderless full screen or a window, waiting for the display, the interface's size and the
/// 3D picture's resolution.
/// </summary>
internal static class DisplayPage
{
    private const float ResolutionStep = 5f;
    private const float AutomaticStop = (RenderScale.Minimum * 100f) - ResolutionStep;

    public static GameObject Build(Transform panel, PlayerPreferences preferences, List<Action> refreshers)
    {
        var page = SettingsRows.Page(panel, "Display page");
        var row = SettingsRows.RowHeight;
        var fullscreen = SettingsRows.Switch(page, "Full screen", 0f, on => preferences.Fullscreen = on);
        var vsync = SettingsRows.Switch(page, "Vertical sync", row, on => preferences.VSync = on);
        var scales = PlayerPreferences.InterfaceScales;
        // The slider moves over places in the list, not percents, so uneven sizes get even stops:
        // place 3 gives 100, place 4 gives 110.
        var size = SettingsRows.Slider(page, "Interface size", 2f * row, 0f, scales.Length - 1, 1f, choice => preferences.InterfaceScale = scales[(int)choice], choice => ScaleName(scales[(int)choice]));
        // The stop below the smallest share is "automatic", as the interface size's first stop is.
        var resolution = SettingsRows.Slider(page, "3D resolution", 3f * row, AutomaticStop, RenderScale.Maximum * 100f, ResolutionStep, percent => preferences.RenderScale = percent <= AutomaticStop ? RenderScale.Automatic : percent / 100f, ResolutionName);
        fullscreen.Switch.Button.FocusFirst = true;
        refreshers.Add(() =>
        {
            (fullscreen.Switch.IsOn, fullscreen.Value.Text) = (preferences.Fullscreen, SettingsRows.OnOff(preferences.Fullscreen));
            (vsync.Switch.IsOn, vsync.Value.Text) = (preferences.VSync, SettingsRows.OnOff(preferences.VSync));
            // The preference also accepts percents outside the list: 80 finds no place, so the
            // slider rests at its first stop while the text still reads "80 %".
            var chosen = Array.IndexOf(scales, preferences.InterfaceScale);
            size.Slider.Value = chosen < 0 ? 0 : chosen;
            size.Value.Text = ScaleName(preferences.InterfaceScale);
            // Automatic is a marker rather than a share, so it's turned into the slider's lowest
            // stop; other shares become whole percents, 0.75 giving 75.
            var percent = preferences.RenderScale == RenderScale.Automatic ? AutomaticStop : MathF.Round(preferences.RenderScale * 100f);
            resolution.Slider.Value = percent;
            resolution.Value.Text = ResolutionName(percent);
        });
        return page;
    }

    private static string ScaleName(int percent) => percent == 0 ? "Automatic" : SettingsRows.Percent(percent);

    private static string ResolutionName(float percent) => percent <= AutomaticStop ? "Automatic" : SettingsRows.Percent(percent);
}
