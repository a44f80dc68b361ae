/*
 * Builds level trees directly, beside the one the running level has, and compares the identities
 * computed from them. Equal plans must give equal identities within one run and across two; a
 * change to the plan, or to a tree already built, must give another. Build needs a running level,
 * because the builder takes the manager and her transform from it.
 */
using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.Level;
using Tidefin.Content.World;

namespace Tidefin.Game.Tests.Play;

/// <summary>A level's identity follows what its build produces, the same in every run and build, and nothing else.</summary>
public sealed class LevelIdentityTests
{
    private const int Level = 6;

    [Fact]
    public void Building_a_level_again_in_the_same_run_or_another_gives_the_same_identity_and_every_level_its_own()
    {
        string first, again, ofEach;
        string[] all;
        using (var run = LevelRun.Into(1))
        {
            first = LevelIdentity.Of(Build(run, LevelPlans.For(Level)));
            again = LevelIdentity.Of(Build(run, LevelPlans.For(Level)));
            all = [.. LevelPlans.All.Select(plan => LevelIdentity.Of(Build(run, plan)))];
        }

        // A second run, started in another level, shows that the identity does not depend on what
        // else the scene holds.
        using (var run = LevelRun.Into(2))
        {
            ofEach = LevelIdentity.Of(Build(run, LevelPlans.For(Level)));
        }

        // The identity is written as 64 capital hexadecimal digits.
        Assert.Matches("^[0-9A-F]{64}$", first);
        Assert.Equal(first, again);
        Assert.Equal(first, ofEach);
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    [Fact]
    public void Moving_a_stage_a_rock_or_a_jellyfish_drift_gives_another_identity()
    {
        using var run = LevelRun.Into(1);
        var plan = LevelPlans.For(Level);
        var built = LevelIdentity.Of(Build(run, plan));

        var (point, prop) = plan.Stages[0];
        // The copy changes only the first stage's point, by one metre, and leaves the shared plan
        // as it was for the builds that follow.
        var stageMoved = LevelIdentity.Of(Build(run, plan with { Stages = [(point + new Vector3(1f, 0f, 0f), prop), .. plan.Stages.Skip(1)] }));

        var rockTree = Build(run, plan);
        // Moved after the build, with the plan untouched, so the difference can only come from
        // reading the tree itself.
        rockTree.Root.Transform.Children.First(c => c.GameObject.Name == "Rock").LocalPosition += new Vector3(0f, 0f, 0.5f);
        var rockMoved = LevelIdentity.Of(rockTree);

        var jellyTree = Build(run, plan);
        var jellyfish = jellyTree.Root.Transform.Children.First(c => c.GameObject.Name == "Jellyfish").GameObject.GetComponent<Jellyfish>()!;
        // The drift is a value on the component and not a position, so the identity has to cover
        // more than where things stand.
        jellyfish.Drift += new Vector3(0.1f, 0f, 0f);
        var driftChanged = LevelIdentity.Of(jellyTree);

        // Four distinct values mean that each change differs from the unchanged level and from the
        // other changes too.
        Assert.Equal(4, new[] { built, stageMoved, rockMoved, driftChanged }.Distinct().Count());
    }

    /// <summary>
    /// New props and a new builder for each call keep one build from leaning on another; the
    /// contents are asked for at once so that they are in the tree when it is read.
    /// </summary>
    private static LevelTree Build(LevelRun run, LevelPlan plan) =>
        new LevelTreeBuilder(new Props(), GamePlayManager.Instance, run.Mermaid.Transform).Build(plan, contentsNow: true);
}
