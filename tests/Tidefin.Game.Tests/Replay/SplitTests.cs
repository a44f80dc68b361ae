/*
 * Checks how a run is measured against the best one, first as text and then on screen. The
 * theories fix the wording of splits and of time left. The long test swims level 2 twice, handing
 * the first run to the second attempt as its best, and samples the split readout and the win panel
 * after each frame. The expected texts and colours are then worked out from the two runs
 * themselves.
 */
using Tidefin.Content.Launch;
using Tidefin.Content.Look;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>Split times at each goal against the best run, the win panel's comparison, and how times are written.</summary>
public sealed class SplitTests
{
    /// <summary>
    /// A split is mine less the best, and a gain carries the true minus sign U+2212, not a hyphen.
    /// A gain of 0.04 rounds to zero and takes a plus; 10.25 rounds up to 10.3.
    /// </summary>
    [Theory]
    [InlineData(10f, 11.4f, "\u22121.4 s")]
    [InlineData(12.3f, 11.5f, "+0.8 s")]
    [InlineData(5f, 5f, "+0.0 s")]
    [InlineData(5f, 5.04f, "+0.0 s")]
    [InlineData(70.25f, 60f, "+10.3 s")]
    public void A_split_is_written_to_the_tenth_with_its_sign(float mine, float best, string written) =>
        Assert.Equal(written, RunTimes.Split(mine, best));

    [Theory]
    [InlineData(6745, "67.45 s")]
    [InlineData(5, "0.05 s")]
    [InlineData(12000, "120.00 s")]
    public void Time_left_is_written_to_the_hundredth(int hundredths, string written) =>
        Assert.Equal(written, RunTimes.Seconds(hundredths));

    [Fact]
    public void Racing_the_best_each_goal_shows_its_split_for_two_seconds_and_the_win_panel_compares_the_time_left()
    {
        var best = SwumAttempt.Of(new LaunchPlan(2, Autoplay: true)).Last!;
        var panelText = string.Empty;
        var shown = new List<(string Text, Color Color, double At)>();
        var hidden = new List<double>();
        var run = SwumAttempt.Of(new LaunchPlan(2, BySight: true), best, engine =>
        {
            // The panel is gone once the attempt returns, so its latest text is copied out here.
            // This stands before the early return below, which would otherwise skip it.
            if (engine.Scenes.FindFirst<WinComparison>() is { } win && win.Text.Text.Length > 0)
            {
                panelText = win.Text.Text;
            }

            if (engine.Scenes.FindFirst<SplitReadout>() is not { } readout)
            {
                return;
            }

            var active = readout.Text.GameObject.ActiveSelf;
            // With one hiding noted per showing, the lists are equally long while nothing is on
            // screen.
            var showing = shown.Count > hidden.Count;
            if (active && (!showing || shown[^1].Text != readout.Text.Text))
            {
                shown.Add((readout.Text.Text, readout.Text.Color, engine.Clock.UnscaledTime));
            }
            else if (!active && showing)
            {
                hidden.Add(engine.Clock.UnscaledTime);
            }
        }).Last!;

        // Zip stops at the shorter list, so only goals reached in both runs expect a split. An
        // equal time is coloured as a slower one.
        var expected = run.Splits.Zip(best.Splits, (mine, theirs) => (RunTimes.Split(mine, theirs), mine < theirs ? Palette.SeaGreen : Palette.Coral)).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, shown.Select(s => (s.Text, s.Color)));
        // Loops over the hidings, since the last split may still be on screen when the attempt
        // ends.
        for (var i = 0; i < hidden.Count; i++)
        {
            Assert.InRange(hidden[i] - shown[i].At, SplitReadout.ShownSeconds - 0.05, SplitReadout.ShownSeconds + 0.05);
        }

        var medal = MedalThresholds.Name(MedalThresholds.For(2, run.Result));
        // Only strictly more time left is a new best; a tie names the best's time.
        var panel = run.Result.HundredthsLeft > best.Result.HundredthsLeft
            ? $"{medal} · {RunTimes.Seconds(run.Result.HundredthsLeft)} left · New best"
            : $"{medal} · {RunTimes.Seconds(run.Result.HundredthsLeft)} left · best {RunTimes.Seconds(best.Result.HundredthsLeft)}";
        Assert.Equal(panel, panelText);
    }
}
