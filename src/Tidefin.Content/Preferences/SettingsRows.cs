using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The rows of the settings pages: a name on the left, the control in the middle and what it is set to on the right
/// in gold, so that no setting is told by colour alone.
/// </summary>
internal static class SettingsRows
{
    public const float RowHeight = 84f;

    private const float LabelX = 40f;
    private const float LabelWidth = 420f;
    private const float ControlX = 480f;
    private const float SliderWidth = 340f;
    private const float ValueX = 840f;
    private const float ValueWidth = 150f;

    /// <summary>A page under the tabs: an empty box filling the panel below them, hidden until its tab is chosen.</summary>
    public static GameObject Page(Transform panel, string name)
    {
        var page = UiKit.Box(panel, name, UiAnchor.Top, new Vector2(1000f, 400f), new Vector2(0f, 192f));
        page.SetActive(false);
        return page;
    }

    public static UiText Name(GameObject page, string text, float y) =>
        UiKit.Label(page.Transform, text, text, Fonts.Body, Palette.Text, UiAnchor.TopLeft, new Vector2(LabelWidth, RowHeight), new Vector2(LabelX, y), TextAlignment.Left);

    public static UiText Value(GameObject page, string name, float y) =>
        UiKit.Label(page.Transform, name + " value", string.Empty, Fonts.Body, Palette.Gold, UiAnchor.TopLeft, new Vector2(ValueWidth, RowHeight), new Vector2(ValueX, y), TextAlignment.Left);

    /// <summary>A slider row; <paramref name="changed"/> hears each new value and <paramref name="shown"/> names it.</summary>
    public static (Slider Slider, UiText Value) Slider(GameObject page, string name, float y, float minimum, float maximum, float step, Action<float> changed, Func<float, string> shown)
    {
        Name(page, name, y);
        var value = Value(page, name, y);
        var slider = UiKit.Slider(page.Transform, name + " slider", UiAnchor.TopLeft, new Vector2(SliderWidth, 40f), new Vector2(ControlX, y + 22f), minimum, maximum, step);
        slider.Changed.Add(slider, () =>
        {
            changed(slider.Value);
            value.Text = shown(slider.Value);
        });
        return (slider, value);
    }

    /// <summary>An on/off row; the word beside the switch follows it.</summary>
    public static (ToggleSwitch Switch, UiText Value) Switch(GameObject page, string name, float y, Action<bool> changed)
    {
        Name(page, name, y);
        var value = Value(page, name, y);
        var toggle = UiKit.Switch(page.Transform, name + " switch", UiAnchor.TopLeft, new Vector2(ControlX, y + 14f));
        toggle.Changed.Add(toggle, () =>
        {
            UiSound.Click();
            changed(toggle.IsOn);
            value.Text = OnOff(toggle.IsOn);
        });
        return (toggle, value);
    }

    public static string OnOff(bool on) => on ? "On" : "Off";

    public static string Percent(float value) => FormattableString.Invariant($"{value:0} %");
}
