using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The console as a player running the game from a terminal sees it: only warnings and errors, while the log file
/// keeps every line. Once the log file can no longer be written, every line, so none is lost.
/// </summary>
internal sealed class WarningsOnlySink(ILogSink console) : ILogSink
{
    private volatile bool _everyLine;

    public void Write(LogEntry entry)
    {
        if (_everyLine || entry.Level >= LogLevel.Warning)
        {
            console.Write(entry);
        }
    }

    public void Flush() => console.Flush();

    public void OtherLetGo() => _everyLine = true;
}
