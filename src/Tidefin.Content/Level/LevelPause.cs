using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>When a level may be paused: its clock runs (after OK, not paused, no end panel), as the pause button is then there to press.</summary>
internal static class LevelPause
{
    public static bool IsRunning(LevelHud hud) => hud.Controls.ActiveSelf && Time.TimeScale > 0f && !hud.PausePanel.Transform.Parent!.GameObject.ActiveSelf;
}
