using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The run's log sinks, handed to the engine, which ends them with the run: the log file with every line, and the
/// console with the warnings and errors (every line with <paramref name="verbose"/>, or when the log file cannot be
/// written, which one warning says).
/// </summary>
internal sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [];

    public GameLog(string filePath, bool verbose)
    {
        var console = new TextLogSink(Console.Out, ownsWriter: false);
        try
        {
            var file = TextLogSink.OpenFile(filePath);
            _sinks.Add(verbose ? console : new WarningsOnlySink(console));
            _sinks.Add(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _sinks.Add(console);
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
