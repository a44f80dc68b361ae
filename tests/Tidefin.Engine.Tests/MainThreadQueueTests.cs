/*
 * Checks that work handed to the engine from a second thread waits, then runs on the thread that
 * steps the frames, during the very next frame.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_loop_at_the_next_frame()
    {
        using var fixture = new EngineFixture();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        long? ranInFrame = null;

        var poster = new Thread(() => fixture.Engine.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = Time.FrameCount;
        }));
        poster.Start();
        // Joining first guarantees the post has been made, so the null check shows that posting
        // alone runs nothing.
        poster.Join();
        var frameBefore = fixture.Engine.Clock.FrameCount;
        Assert.Null(ranOn);
        fixture.Step();

        Assert.Equal(mainThread, ranOn);
        Assert.Equal(frameBefore + 1, ranInFrame);
    }
}
