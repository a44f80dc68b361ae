namespace Tidefin.Engine;

/// <summary>The last lines logged, as the log file shows them, kept for a crash report; readable from any thread.</summary>
public sealed class RecentLogLines : ILogSink
{
    private readonly Lock _gate = new();
    private readonly string[] _ring;
    private int _next;
    private int _count;

    public RecentLogLines(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _ring = new string[capacity];
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var lines = new string[_count];
                for (var i = 0; i < _count; i++)
                {
                    lines[i] = _ring[(_next - _count + i + _ring.Length) % _ring.Length];
                }

                return lines;
            }
        }
    }

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _ring[_next] = TextLogSink.Tag(entry.Level) + entry.Text;
            _next = (_next + 1) % _ring.Length;
            _count = Math.Min(_count + 1, _ring.Length);
        }
    }

    public void Flush()
    {
    }
}
