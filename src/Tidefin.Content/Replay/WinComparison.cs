using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// On the win panel, the run's medal and its time left against the best kept before it: "New best" when it beat it (or
/// there was none), else the best's time.
/// </summary>
public sealed class WinComparison : Behaviour
{
    public RunRecorder Recorder { get; set; } = null!;

    public UiText Text { get; set; } = null!;

    // After the recorder's own listener, which has kept the run and knows whether it is the new best.
    protected override void OnCreated() => UIManager.instance.OnLevelUpEvent.Add(this, Compare);

    private void Compare()
    {
        if (Recorder.Result is not { IsWon: true } result)
        {
            return;
        }

        var medal = MedalThresholds.Name(MedalThresholds.For(Recorder.Attempt.Number, result));
        var left = RunTimes.Seconds(result.HundredthsLeft);
        var best = Recorder.Best;
        Text.Text = best is null || Recorder.IsNewBest || result.HundredthsLeft > best.Result.HundredthsLeft
            ? $"{medal} · {left} left · New best"
            : $"{medal} · {left} left · best {RunTimes.Seconds(best.Result.HundredthsLeft)}";
    }
}
