/*
 * Checks where the FrameStarted hook falls within a frame, and that a hook which throws does not
 * end the frame. A MomentRecorder's journal shows which moments ran and in what order.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class FrameStartedTests
{
    [Fact]
    public void The_frame_start_hook_runs_after_posted_work_and_before_first_frames_once_a_frame()
    {
        using var fixture = new EngineFixture();
        var journal = new List<string>();
        new GameObject("r").AddComponent<MomentRecorder>(r => r.Journal = journal);
        // Adding the recorder has already journalled its created and enabled moments, so they are
        // cleared to leave frame entries alone.
        journal.Clear();
        fixture.Engine.FrameStarted += () => journal.Add("hook");
        fixture.Engine.MainThread.Post(() => journal.Add("posted"));

        fixture.Step(2);

        // Posted work and the first-frame moment appear once over the two frames, while the hook
        // appears in both.
        Assert.Equal(["posted", "hook", "r:first", "r:frame", "r:after", "hook", "r:frame", "r:after"], journal);
    }

    [Fact]
    public void An_exception_in_a_frame_start_hook_is_logged_and_the_frame_goes_on()
    {
        using var fixture = new EngineFixture();
        var recorder = new GameObject("r").AddComponent<MomentRecorder>();
        fixture.Engine.FrameStarted += () => throw new InvalidOperationException("boom in hook");

        fixture.Step();

        // This moment comes after the hook in a frame, so its presence shows that the frame
        // carried on past the exception.
        Assert.Contains("r:frame", recorder.Journal);
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("boom in hook", StringComparison.Ordinal));
    }
}
