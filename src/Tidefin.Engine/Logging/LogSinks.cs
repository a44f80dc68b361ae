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

            List<(ILogSink Sink, Exception Error)>? failed = null;
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception error) when (IsWriteFailure(error))
                {
                    (failed ??= []).Add((sink, error));
                }
            }

            if (failed is not null)
            {
                LetGo(failed);
            }

            return true;
        }
    }

    private static bool IsWriteFailure(Exception error) => error is IOException or ObjectDisposedException or UnauthorizedAccessException;

    /// <summary>
    /// Sinks that cannot be written (a full disk, a file gone) are let go of, so the run goes on; the others say so
    /// in one warning each time one goes, and carry every line from then on.
    /// </summary>
    private void LetGo(List<(ILogSink Sink, Exception Error)> failed)
    {
        _sinks = [.. _sinks.Where(sink => !failed.Exists(gone => gone.Sink == sink))];
        foreach (var (sink, error) in failed)
        {
            if (sink is IDisposable disposable)
            {
                Quietly(disposable.Dispose);
            }

            var warning = new LogEntry(LogLevel.Warning, $"The log could not be written to {sink} ({error.Message}); it goes on without it.");
            foreach (var kept in _sinks)
            {
                try
                {
                    kept.OtherLetGo();
                    kept.Write(warning);
                }
                catch (Exception again) when (IsWriteFailure(again))
                {
                    // Let go of at its next line.
                }
            }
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
                Quietly(sink.Flush);
            }
        }

        foreach (var sink in ended.OfType<IDisposable>())
        {
            Quietly(sink.Dispose);
        }
    }

    /// <summary>A sink's last flush on a full disk loses what it held; the run still ends in order.</summary>
    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (IsWriteFailure(error))
        {
            // Nothing is left to tell.
        }
    }
}
