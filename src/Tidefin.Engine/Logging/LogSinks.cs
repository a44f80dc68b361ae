namespace Tidefin.Engine;

/// <summary>
/// Where one engine run's lines go: the sinks it was started with, written under one lock from any thread,
/// flushed and let go of when the run ends, so no sink outlives its run or collects another run's lines.
/// </summary>
internal sealed class LogSinks
{
    private readonly Lock _gate = new();
    private ILogSink[] _sinks;

    public LogSinks(IEnumerable<ILogSink> sinks) => _sinks = [.. sinks];

    /// <summary>Whether the run has ended its sinks; a line then goes where lines outside a run go.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Writes the line to every sink; false once the run has ended them.</summary>
    public bool TryWrite(LogEntry entry)
    {
        lock (_gate)
        {
            if (HasEnded)
            {
                return false;
            }

            foreach (var sink in _sinks)
            {
                sink.Write(entry);
            }

            return true;
        }
    }

    /// <summary>Flushes every sink, disposes the disposable ones and forgets them all.</summary>
    public void End()
    {
        ILogSink[] ended;
        lock (_gate)
        {
            HasEnded = true;
            ended = _sinks;
            _sinks = [];
            foreach (var sink in ended)
            {
                sink.Flush();
            }
        }

        foreach (var sink in ended.OfType<IDisposable>())
        {
            sink.Dispose();
        }
    }
}
