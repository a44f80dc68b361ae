using System.Numerics;
using Tidefin.Content.Launch;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>The best run's ghost in the next attempt: posed from its keyframes on her clock, bodiless, and hidden when switched off.</summary>
public sealed class GhostTests
{
    [Fact]
    public void The_same_run_swum_again_keeps_her_on_her_best_runs_ghost_and_the_ghost_has_no_collider()
    {
        var best = SwumAttempt.Of(new LaunchPlan(1, Autoplay: true)).Last!;
        var largest = 0f;
        var total = 0f;
        var posed = 0;
        SwumAttempt.Of(new LaunchPlan(1, Autoplay: true), best, engine =>
        {
            if (engine.Scenes.FindFirst<RunGhost>() is not { Recorder: { IsPlaying: true, Result: null } } ghost)
            {
                return;
            }

            var apart = Vector3.Distance(engine.Scenes.FindWithTag("Player")!.Transform.Position, ghost.Transform.Position);
            largest = MathF.Max(largest, apart);
            total += apart;
            posed++;
            Assert.Null(ghost.GameObject.GetComponentInChildren<Collider>(includeInactive: true));
            Assert.True(ghost.Model.ActiveSelf);
        });

        // Her path is the ghost's (the same inputs give the same run); between keyframes a second apart the ghost is
        // eased by their velocities, so it strays a little where she is pushed or turns hard, and is on her at each.
        Assert.True(posed > 600, $"posed {posed} frames");
        Assert.InRange(largest, 0f, 0.6f);
        Assert.InRange(total / posed, 0f, 0.1f);
    }

    [Fact]
    public void Switched_off_the_ghost_is_not_shown()
    {
        var best = SwumAttempt.Of(new LaunchPlan(1, Autoplay: true)).Last!;
        var checkedFrames = 0;
        SwumAttempt.Of(new LaunchPlan(1, Autoplay: true), best, engine =>
        {
            GhostSetting.Shown = false;
            if (engine.Scenes.FindFirst<RunGhost>() is { Recorder.IsPlaying: true } ghost)
            {
                Assert.False(ghost.Model.ActiveSelf);
                checkedFrames++;
            }
        });

        Assert.True(checkedFrames > 600, $"checked {checkedFrames} frames");
    }
}
