using Tidefin.Content.Preferences;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Level;

/// <summary>
/// The pause keys (Escape and P unless rebound) and the gamepad's Start pause play as the pause button does; they,
/// or the back key, resume it as the resume button does, while nothing covers the pause panel. Not while a
/// full-screen advert is up, which the keys must not play on behind, as the pointer cannot.
/// </summary>
public sealed class KeyboardPause : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    protected override void OnCreated() => GameActions.EnsureDefined(Input.Bindings);

    protected override void OnFrame()
    {
        if (StandInPlatform.Current.Overlay.BlocksPointer)
        {
            return;
        }

        var pause = Input.GetActionDown(GameActions.Pause) || Input.GetButtonDown(GamepadButton.Start);
        var pauseHolder = Hud.PausePanel.Transform.Parent!.GameObject;
        if (pauseHolder.ActiveSelf)
        {
            if ((pause || Input.GetKeyDown(InputAxes.BackKey)) && GameEngine.Current.Ui.CanReach(Hud.ResumeButton))
            {
                UIManager.instance.ResumeGame();
            }
        }
        else if (pause && LevelPause.IsRunning(Hud))
        {
            UIManager.instance.PauseClick();
        }
    }
}
