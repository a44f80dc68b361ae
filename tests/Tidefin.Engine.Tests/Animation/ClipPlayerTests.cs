/*
 * Checks how a ClipPlayer picks, advances, wraps, holds and restarts clips, reading the result
 * from the player's state and from the x position of a child called "Tail". Every test creates the
 * engine fixture first, then the objects through Mermaid, and then moves time on by steps or
 * seconds.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class ClipPlayerTests
{
    // Each clip moves the "Tail" child along x by the time it is sampled at, plus an offset that names the clip.
    private static PoseClip Clip(string name, float length, bool loops, float marker) =>
        new(name, length, loops, (root, time) => root.Find("Tail")!.LocalPosition = new Vector3(marker + time, 0f, 0f));

    [Fact]
    public void TheDefaultClipStartsOnTheFirstFrameAndALoopingClipWraps()
    {
        using var fixture = new EngineFixture();
        var (player, tail) = Mermaid();

        // At 60 frames a second, 90 steps make 1.5 s; the 1 s loop wraps once and stands at 0.5 s.
        fixture.Step(90);

        Assert.Equal("Swim idle", player.CurrentClip!.Name);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5f, player.ClipTime, 3);
        Assert.Equal(player.ClipTime, tail.LocalPosition.X, 4);
    }

    [Fact]
    public void AskingForThePlayingClipEveryPhysicsStepLetsItRunOn()
    {
        using var fixture = new EngineFixture();
        var (player, _) = Mermaid();
        // Play is asked for again on each physics step. If that restarted the running clip, its
        // time would stay near zero instead of reaching about 0.75 s.
        player.GameObject.AddComponent<IdleAsker>();

        fixture.Host.RunSeconds(0.75f);

        Assert.Equal("Swim idle", player.CurrentClip!.Name);
        Assert.InRange(player.ClipTime, 0.7f, 0.8f);
    }

    [Fact]
    public void AClipThatPlaysOnceHoldsItsLastPoseAndCanStartAgain()
    {
        using var fixture = new EngineFixture();
        var (player, tail) = Mermaid();
        fixture.Step();

        Assert.True(player.Play("Swim attack 1"));
        // No step lies between Play and this check, so Play itself must apply the first pose:
        // marker 10 plus time 0.
        Assert.Equal(10f, tail.LocalPosition.X);
        fixture.Host.RunSeconds(1f);

        Assert.False(player.IsPlaying);
        // One second overruns the 0.5 s clip, so the time stops at its length: 10 + 0.5.
        Assert.Equal(10.5f, tail.LocalPosition.X, 4);

        // A finished clip does restart when asked for by name, unlike one that is still running.
        Assert.True(player.Play("Swim attack 1"));
        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.ClipTime);
    }

    [Fact]
    public void AnUnknownNamePlaysNothingLeavesTheCurrentClipAndIsNotAnError()
    {
        using var fixture = new EngineFixture();
        var (player, _) = Mermaid();
        fixture.Step(10);
        var before = player.ClipTime;

        Assert.False(player.Play("Swim backwards"));
        fixture.Step();

        Assert.Equal("Swim idle", player.CurrentClip!.Name);
        Assert.True(player.ClipTime > before);
        Assert.DoesNotContain(fixture.Log.Entries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void AClipStandsStillWhileTheTimeScaleIsZero()
    {
        using var fixture = new EngineFixture();
        var (player, _) = Mermaid();
        fixture.Step(10);
        var before = player.ClipTime;

        // Set only after ten steps, so the held time is not simply the starting zero.
        Time.TimeScale = 0f;
        fixture.Step(30);

        Assert.Equal(before, player.ClipTime);
    }

    private static (ClipPlayer Player, Transform Tail) Mermaid()
    {
        var mermaid = new GameObject("Mermaid");
        var tail = new GameObject("Tail");
        tail.Transform.SetParent(mermaid.Transform);
        var player = mermaid.AddComponent<ClipPlayer>();
        player.AddClip(Clip("Swim attack 1", 0.5f, loops: false, marker: 10f));
        // Added second but marked as default, so the flag and not the order of adding decides what
        // starts.
        player.AddClip(Clip("Swim idle", 1f, loops: true, marker: 0f), isDefault: true);
        return (player, tail.Transform);
    }

    private sealed class IdleAsker : Behaviour
    {
        protected override void OnPhysicsStep() => GetComponent<ClipPlayer>()!.Play("Swim idle");
    }
}
