using Tidefin.Engine;

/// <summary>A countdown shown as minutes and seconds, one frame behind, that ends the level when it runs out.</summary>
public sealed class TimerScript : Behaviour
{
    private const float RunOutAt = 0.1f;

    public float TargetTime;
    public UiText TimeText = null!;
    public bool StopTimer;

    protected override void OnFirstFrame() => Time.TimeScale = 1f;

    protected override void OnFrame()
    {
        if (StopTimer)
        {
            return;
        }

        var shown = ClockText.Format(TargetTime);
        TargetTime -= Time.DeltaTime;
        TimeText.Text = shown;
        if (TargetTime <= RunOutAt)
        {
            StopTimer = true;
            UIManager.instance.OnGameOverEvent.Raise();
        }
    }
}
