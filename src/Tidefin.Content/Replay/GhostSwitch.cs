using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>The pause panel's control that switches the ghost on or off, its label saying which it is.</summary>
public sealed class GhostSwitch : Behaviour
{
    public UiText Label { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public static string LabelFor(bool shown) => shown ? "Ghost: on" : "Ghost: off";

    protected override void OnCreated() => Button.Clicked.Add(this, Toggle);

    // The settings dialog may have switched it meanwhile.
    protected override void OnEnabled() => Label.Text = LabelFor(GhostSetting.Shown);

    private void Toggle()
    {
        GhostSetting.Shown = !GhostSetting.Shown;
        Label.Text = LabelFor(GhostSetting.Shown);
    }
}
