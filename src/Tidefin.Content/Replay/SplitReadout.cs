using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// Under the goal readout, for two seconds after each goal that counts, her time against the raced run's at the same
/// goal: ahead in green, behind in coral. Nothing shows when there is no run to race or it has no split there.
/// </summary>
public sealed class SplitReadout : Behaviour
{
    public const float ShownSeconds = 2f;

    private double _hideAt = double.NegativeInfinity;

    public RunRecorder Recorder { get; set; } = null!;

    public UiText Text { get; set; } = null!;

    protected override void OnCreated()
    {
        Recorder.GoalCounted += Show;
        Text.GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => Recorder.GoalCounted -= Show;

    protected override void OnFrame()
    {
        if (Text.GameObject.ActiveSelf && GameEngine.Current.Clock.UnscaledTime >= _hideAt)
        {
            Text.GameObject.SetActive(false);
        }
    }

    private void Show(int goal)
    {
        var raced = Recorder.GhostRun ?? Recorder.Best;
        if (raced is null || goal >= raced.Splits.Count)
        {
            return;
        }

        var mine = Recorder.Splits[goal];
        var theirs = raced.Splits[goal];
        Text.Text = RunTimes.Split(mine, theirs);
        Text.Color = mine < theirs ? Palette.SeaGreen : Palette.Coral;
        Text.GameObject.SetActive(true);
        _hideAt = GameEngine.Current.Clock.UnscaledTime + ShownSeconds;
    }
}
