using System.Collections.Concurrent;

namespace Tidefin.Engine;

/// <summary>Work posted from any thread, run at the start of the next frame on the main loop.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work.Enqueue(work);
    }

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void RunPosted()
    {
        for (var count = _work.Count; count > 0 && _work.TryDequeue(out var work); count--)
        {
            Guard.Run(work, "main-thread work");
        }
    }
}
