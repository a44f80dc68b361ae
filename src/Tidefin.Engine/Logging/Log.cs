/*
 * Passes each log line to the registered sinks: every level ends in the private Write, which
 * builds one LogEntry and hands it to the sinks in the order they were added. One lock covers
 * writes, flushes and sink changes, so lines from several threads reach a sink one at a time, and
 * a slow sink holds up every caller.
 */
namespace Tidefin.Engine;

/// <summary>The game's log: information, warning and error lines, exactly as written, to every sink.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] _sinks = [];

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An error line naming where it happened, with the exception's type, message and stack.</summary>
    public static void Exception(Exception error, string context)
    {
        ArgumentNullException.ThrowIfNull(error);
        Write(LogLevel.Error, $"{context}: {error}");
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            // Builds a new array instead of changing the old one, so a loop already running over
            // the sinks keeps its own list.
            _sinks = [.. _sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = _sinks.Where(existing => existing != sink).ToArray();
        }
    }

    public static void Flush()
    {
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Flush();
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text ?? string.Empty);
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Write(entry);
            }
        }
    }
}
