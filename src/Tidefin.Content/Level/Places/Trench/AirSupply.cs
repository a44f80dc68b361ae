using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>
/// Starts her air when play starts (the objective's OK), not while the camera flies over the trench; stops it
/// once the crystal is reached; and when it is the air that ran out, the game-over panel says so.
/// </summary>
public sealed class AirSupply : Behaviour
{
    /// <summary>Where the countdown counts as run out.</summary>
    private const float RunOutAt = 0.1f;

    public TimerScript Timer { get; set; } = null!;

    // The level's tree comes on before the objective is typed, so this is in place before OK can be pressed.
    protected override void OnFirstFrame()
    {
        var ui = UIManager.instance;
        ui.Instructions.OkButton.GetComponent<Button>()!.Clicked.Add(this, () => Timer.GameObject.SetActive(true));
        ui.OnLevelUpEvent.Add(this, () => Timer.StopTimer = true);
        ui.OnGameOverEvent.Add(this, () =>
        {
            if (Timer.StopTimer && Timer.TargetTime <= RunOutAt)
            {
                Say(ui.GameOverPanel.Transform, "Title", "Out of air!");
                Say(ui.GameOverPanel.Transform, "Message", "Her air ran out before the crystal.");
            }
        });
    }

    private static void Say(Transform panel, string child, string text)
    {
        if (panel.Children.FirstOrDefault(c => c.GameObject.Name == child)?.GameObject.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
    }
}
