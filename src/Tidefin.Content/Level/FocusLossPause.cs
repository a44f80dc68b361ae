using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// When the window loses the focus while the level's clock runs, the level pauses through the pause button's own
/// operation, so the player comes back to the pause panel and not to a level that went on without them.
/// </summary>
public sealed class FocusLossPause : Behaviour
{
    private bool _hadFocus = true;

    public LevelHud Hud { get; set; } = null!;

    protected override void OnFrame()
    {
        var focused = Input.WindowFocused;
        if (_hadFocus && !focused && LevelPause.IsRunning(Hud))
        {
            UIManager.instance.PauseClick();
        }

        _hadFocus = focused;
    }
}
