/*
 * Attaches the run's console and file sinks to the engine's shared Log until Dispose. The console
 * goes first, so the warning about an unwritable log file still has somewhere to appear.
 */
using Tidefin.Engine;

namespace Tidefin;

/// <summary>The run's log: the console, and the log file unless it cannot be written, which one warning says.</summary>
internal sealed class GameLog : IDisposable
{
    private readonly TextLogSink _console = new(Console.Out, ownsWriter: false);
    private readonly TextLogSink? _file;

    public GameLog(string filePath)
    {
        Log.AddSink(_console);
        try
        {
            _file = TextLogSink.OpenFile(filePath);
            Log.AddSink(_file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file {filePath} cannot be written ({error.Message}); the log goes to the console only.");
        }
    }

    public void Dispose()
    {
        // Flushes while both sinks are still attached; each one is then detached before it is
        // disposed, so Log never holds a closed sink.
        Log.Flush();
        if (_file is not null)
        {
            Log.RemoveSink(_file);
            _file.Dispose();
        }

        Log.RemoveSink(_console);
        _console.Dispose();
    }
}
