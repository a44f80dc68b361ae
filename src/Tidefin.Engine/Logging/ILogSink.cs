namespace Tidefin.Engine;

/// <summary>Somewhere log lines go. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);

    void Flush();

    /// <summary>Another sink of the run could not be written and was let go of; a sink that showed only some lines may carry every line from then on.</summary>
    void OtherLetGo()
    {
    }
}
