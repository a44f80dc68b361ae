namespace Tidefin.Engine;

/// <summary>
/// The game's log: information, warning and error lines, exactly as written, to the sinks of the engine that
/// is running. A line written outside any run goes to the standard error stream, so it is never lost.
/// </summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An error line naming where it happened, with the exception's type, message and stack.</summary>
    public static void Exception(Exception error, string context)
    {
        ArgumentNullException.ThrowIfNull(error);
        Write(LogLevel.Error, $"{context}: {error}");
    }

    private static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text ?? string.Empty);
        if (GameEngine.Live?.LogSinks.TryWrite(entry) is not true)
        {
            Console.Error.WriteLine(TextLogSink.Tag(level) + entry.Text);
        }
    }
}
