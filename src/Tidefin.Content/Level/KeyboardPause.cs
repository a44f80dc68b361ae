using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Level;

/// <summary>
/// Escape pauses play and resumes it again, as the pause button and the resume button do; not while a full-screen
/// advert is up, which the keys must not play on behind, as the pointer cannot.
/// </summary>
public sealed class KeyboardPause : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(InputAxes.BackKey) || StandInPlatform.Current.Overlay.BlocksPointer)
        {
            return;
        }

        var pauseHolder = Hud.PausePanel.Transform.Parent!.GameObject;
        if (pauseHolder.ActiveSelf)
        {
            UIManager.instance.ResumeGame();
        }
        else if (Hud.Controls.ActiveSelf && Time.TimeScale > 0f)
        {
            UIManager.instance.PauseClick();
        }
    }
}
