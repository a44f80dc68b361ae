using System.Numerics;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>The best run's ghost in the next attempt: posed from its keyframes on her clock, bodiless, and hidden when switched off.</summary>
public sealed class GhostTests
{
    private const int FrameLimit = 30000;

    [Fact]
    public void The_same_run_swum_again_keeps_her_on_her_best_runs_ghost_and_the_ghost_has_no_collider()
    {
        var best = Swim();
        using var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(1, Autoplay: true))]);
        Keep(best, fixture.DataFolder);
        var largest = 0f;
        var total = 0f;
        var posed = 0;
        RunGhost? ghost = null;
        while (!fixture.Engine.HasShutDown && fixture.Engine.Clock.FrameCount < FrameLimit)
        {
            fixture.Step();
            ghost ??= GameEngine.IsRunning ? fixture.Engine.Scenes.FindFirst<RunGhost>() : null;
            if (ghost is { } g && EngineObject.Exists(g) && g.Recorder.IsPlaying && g.Recorder.Result is null)
            {
                var her = fixture.Engine.Scenes.FindWithTag("Player")!.Transform.Position;
                var apart = Vector3.Distance(her, g.Transform.Position);
                largest = MathF.Max(largest, apart);
                total += apart;
                posed++;
                Assert.Null(g.GameObject.GetComponentInChildren<Collider>(includeInactive: true));
                Assert.True(g.Model.ActiveSelf);
            }
        }

        // Her path is the ghost's (the same inputs give the same run); between keyframes a second apart the ghost is
        // eased by their velocities, so it strays a little where she is pushed or turns hard, and is on her at each.
        Assert.True(posed > 600, $"posed {posed} frames");
        Assert.InRange(largest, 0f, 0.6f);
        Assert.InRange(total / posed, 0f, 0.1f);
    }

    [Fact]
    public void Switched_off_the_ghost_is_not_shown()
    {
        var best = Swim();
        using var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(1, Autoplay: true))]);
        Keep(best, fixture.DataFolder);
        GhostSetting.Shown = false;

        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.FindFirst<RunGhost>() is { Recorder.IsPlaying: true }, FrameLimit));
        fixture.Step(60);

        Assert.False(fixture.Engine.Scenes.FindFirst<RunGhost>()!.Model.ActiveSelf);
    }

    private static byte[] Swim()
    {
        using var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(1, Autoplay: true))]);
        fixture.Host.Run(FrameLimit);
        return File.ReadAllBytes(Path.Combine(fixture.DataFolder, RunStore.FolderName, RunStore.BestName(1)));
    }

    private static void Keep(byte[] best, string dataFolder)
    {
        var folder = Path.Combine(dataFolder, RunStore.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, RunStore.BestName(1)), best);
    }
}
