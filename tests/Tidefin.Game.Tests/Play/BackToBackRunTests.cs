using Tidefin.Content;
using Tidefin.Content.Launch;

namespace Tidefin.Game.Tests.Play;

/// <summary>Engine after engine in one process, as a checker re-running level attempts does: nothing one run made reaches the next.</summary>
public sealed class BackToBackRunTests
{
    private const int FrameLimit = 30000;

    [Fact]
    public void Two_autopiloted_attempts_at_a_level_in_one_process_log_the_same_lines_and_store_the_same_record()
    {
        var first = Attempt(level: 5);
        var second = Attempt(level: 5);

        // The fetches and the stand-ins answer on other threads in real time, so where their lines fall among the
        // frames' lines varies; what each run logged, and how often, may not. The quit line names the frame.
        Assert.Contains(first.Lines, line => line.StartsWith("Autopilot: level 5 won", StringComparison.Ordinal));
        Assert.Contains(first.Lines, line => line.StartsWith("Autopilot: quitting at frame", StringComparison.Ordinal));
        Assert.Equal(first.Lines.Order(StringComparer.Ordinal), second.Lines.Order(StringComparer.Ordinal));
        Assert.Equal(first.Stored, second.Stored);
    }

    /// <summary>One attempt from a fresh folder to the autopilot's quit: its log, with the folder's path taken out, and its settings file.</summary>
    private static (IReadOnlyList<string> Lines, string Stored) Attempt(int level)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        using var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(level, Autoplay: true))]);
        fixture.Step();
        var standIns = Tidefin.Platform.StandInPlatform.Current;

        // Each frame waits for the stand-ins' answers it handed out, so an answer due just before the quit is
        // taken in both runs, not only when its pool thread happens to be quick.
        for (var frame = 0; frame < FrameLimit && !fixture.Engine.HasShutDown; frame++)
        {
            fixture.Host.Step();
            Assert.True(standIns.WaitUntilDelivered(TimeSpan.FromSeconds(10)), "The stand-ins' answers did not arrive in time.");
        }

        Assert.True(fixture.Engine.HasShutDown);
        GameFixture.WaitForStandIns(standIns);
        var stored = File.ReadAllText(Path.Combine(fixture.DataFolder, EngineOptions.SettingsFileName));
        return (fixture.Log.Lines.Select(line => line.Replace(fixture.DataFolder, "<data>", StringComparison.Ordinal)).ToList(), stored);
    }
}
