namespace Tidefin.Engine;

/// <summary>Somewhere log lines go. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);

    void Flush();
}
