using System.Collections.Concurrent;

namespace Tidefin.Platform.Tests.StandIns;

/// <summary>What the callbacks said, in the order they said it, and on which threads.</summary>
internal sealed class Recorder
{
    private readonly ConcurrentQueue<string> _said = new();
    private readonly ConcurrentQueue<(int Id, bool Pool)> _threads = new();

    public IReadOnlyList<string> Said => _said.ToArray();

    public IReadOnlyList<(int Id, bool Pool)> Threads => _threads.ToArray();

    public void Add(string what)
    {
        _said.Enqueue(what);
        _threads.Enqueue((Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));
    }
}
