using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>One attempt at a level in this process, from the splash to its quit: its log lines and the last run it kept.</summary>
internal sealed record SwumAttempt(IReadOnlyList<string> Lines, RunFile? Last, byte[]? LastBytes)
{
    private const int FrameLimit = 30000;

    /// <summary>Swims the plan, with <paramref name="best"/> kept as the level's best before it starts, calling <paramref name="watch"/> after every frame.</summary>
    public static SwumAttempt Of(LaunchPlan plan, RunFile? best = null, Action<GameEngine>? watch = null)
    {
        using var fixture = new GameFixture([.. GameContent.BuildList(plan)]);
        var runs = new RunStore(fixture.DataFolder);
        if (best is not null)
        {
            Directory.CreateDirectory(runs.Folder);
            File.WriteAllBytes(runs.BestPath(best.Header.Level), SampleRuns.Bytes(best));
        }

        while (!fixture.Engine.HasShutDown && fixture.Engine.Clock.FrameCount < FrameLimit)
        {
            fixture.Step();
            if (watch is not null && GameEngine.IsRunning)
            {
                watch(fixture.Engine);
            }
        }

        Assert.True(fixture.Engine.HasShutDown, "The attempt did not quit.");
        var bytes = File.Exists(runs.LastPath) ? File.ReadAllBytes(runs.LastPath) : null;
        return new SwumAttempt([.. fixture.Log.Lines], bytes is null ? null : RunFileReader.Read(bytes).Run, bytes);
    }
}
