using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The run's log sinks, handed to the engine, which ends them with the run: the console, and the log file
/// unless it cannot be written, which one warning says.
/// </summary>
internal sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [new TextLogSink(Console.Out, ownsWriter: false)];

    public GameLog(string filePath)
    {
        try
        {
            _sinks.Add(TextLogSink.OpenFile(filePath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnBeforeRun($"The log file {filePath} cannot be written ({error.Message}); the log goes to the console only.");
        }
    }

    public IReadOnlyList<ILogSink> Sinks => _sinks;

    /// <summary>A warning from before the engine is made, written straight to the sinks its run will take over.</summary>
    public void WarnBeforeRun(string text)
    {
        foreach (var sink in _sinks)
        {
            sink.Write(new LogEntry(LogLevel.Warning, text));
        }
    }
}
