using System.Collections.Concurrent;
using Tidefin.Engine;

namespace Tidefin.Platform.Timing;

/// <summary>
/// Delivers the stand-ins' callbacks on a thread-pool thread, never on the main loop, one after another
/// in the order they were handed in, as an SDK's own callback thread would.
/// </summary>
internal sealed class CallbackQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private int _draining;

    public void Deliver(Action callback)
    {
        _pending.Enqueue(callback);
        StartDrainIfIdle();
    }

    /// <summary>Waits until every callback handed in so far has run; false when the time ran out first.</summary>
    public bool WaitUntilDelivered(TimeSpan timeout) => IsDelivered || SpinWait.SpinUntil(() => IsDelivered, timeout);

    // Looked at first, so a queue with nothing pending is waited for every frame without allocating.
    private bool IsDelivered => _pending.IsEmpty && Volatile.Read(ref _draining) == 0;

    private void StartDrainIfIdle()
    {
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static queue => queue.Drain(), this, preferLocal: false);
        }
    }

    private void Drain()
    {
        while (_pending.TryDequeue(out var callback))
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                // An exception on a pool thread would end the process; the game's code must not do that.
                Log.Exception(error, "stand-in callback");
            }
        }

        Volatile.Write(ref _draining, 0);
        if (!_pending.IsEmpty)
        {
            StartDrainIfIdle();
        }
    }
}
