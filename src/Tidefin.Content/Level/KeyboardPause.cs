using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Escape pauses play and resumes it again, as the pause button and the resume button do.</summary>
public sealed class KeyboardPause : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(InputAxes.BackKey))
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
