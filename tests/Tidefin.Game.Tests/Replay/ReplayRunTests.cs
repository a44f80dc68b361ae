/*
 * Records a run with an autopilot and compares it with two replays: one from the run object in
 * this process, one from its file in a separate game process. The line logged at the end of the
 * swum run is the reference, and both replays have to log exactly the same text. The second replay
 * also covers writing and reading the file and shows that the result does not depend on state left
 * in this process.
 */
using System.Text.RegularExpressions;
using Tidefin.Content.Launch;
using Tidefin.Content.Level;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>
/// Every level swum by an autopilot, its run file written, then played back headless in this process and in a fresh
/// one: the same win, the same time left to the hundredth, the same score, and her place at every keyframe.
/// </summary>
public sealed partial class ReplayRunTests
{
    /// <summary>
    /// Passed to the separate process as its frame limit, so that a replay that never reaches its
    /// end still stops.
    /// </summary>
    private const int FrameLimit = 30000;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_run_swum_by_an_autopilot_replays_the_same_here_and_in_a_fresh_process(int level, bool bySight)
    {
        // Exactly one of the two autopilots is switched on, chosen by bySight.
        var swum = SwumAttempt.Of(new LaunchPlan(level, Autoplay: !bySight, BySight: bySight));
        var run = swum.Last!;
        var file = Path.Combine(TestFolders.Fresh(), "swum.tfrun");
        File.WriteAllBytes(file, swum.LastBytes!);
        var runLine = Assert.Single(swum.Lines, line => line.StartsWith("Run: ", StringComparison.Ordinal));
        // The number of keyframes appears twice because every one of them has to match, not just
        // most.
        var same = $"Replay: the same run: {Outcome(run)}; {run.Keyframes.Count} of {run.Keyframes.Count} keyframes within 1 mm, largest drift 0 mm";

        Assert.Equal(level, run.Header.Level);
        Assert.Equal(bySight ? "autopilot by sight" : "autopilot", run.Header.Driver);
        Assert.True(run.Result.IsWon);
        Assert.Matches(WonLine(), runLine);
        // The plan is looked up by position, which relies on the plans being listed in order from
        // level 1.
        Assert.Equal(run.Result.Line(level, LevelPlans.All[level - 1].BudgetSeconds), runLine);
        // Asks for at least one keyframe in every 70 frames, so 700 frames need 10. With too few,
        // the comparison of her places would prove little.
        Assert.True(run.Keyframes.Count >= run.Frames.Count / 70, $"{run.Keyframes.Count} keyframes in {run.Frames.Count} frames");

        var replayed = SwumAttempt.Of(LaunchPlan.Replaying(run)).Lines;
        Assert.Equal(runLine, Assert.Single(replayed, line => line.StartsWith("Run: ", StringComparison.Ordinal)));
        Assert.Contains(same, replayed);

        var folder = TestFolders.Fresh();
        using var game = new GameProcess(["--headless", "--verbose", "--replay", file, "--frames", $"{FrameLimit}", "--data-dir", folder]);
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "The replay did not quit.");
        Assert.Equal(0, game.ExitCode);
        // The process writes its log level before each line, so the expected text carries the same
        // prefix.
        Assert.Contains($"[info] {runLine}", game.Output, StringComparison.Ordinal);
        Assert.Contains($"[info] {same}", game.Output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder, RunStore.FolderName)), "A replay keeps no run of its own.");
    }

    /// <summary>
    /// Must match the wording of the game's own replay line. The remainder is padded to two digits,
    /// so 6405 hundredths read "64.05" and not "64.5".
    /// </summary>
    private static string Outcome(RunFile run) =>
        $"won with {run.Result.HundredthsLeft / 100}.{run.Result.HundredthsLeft % 100:00} s left, score {run.Result.EndScore}";

    /// <summary>
    /// Accepts only a win with exactly two decimals, so a lost run or a time rounded to one digit
    /// does not match.
    /// </summary>
    [GeneratedRegex(@"^Run: level \d+ won with \d+\.\d\d of \d+ seconds left$")]
    private static partial Regex WonLine();
}
