/*
 * Severity of a log line, from which TextLogSink picks its tag.
 */
namespace Tidefin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
