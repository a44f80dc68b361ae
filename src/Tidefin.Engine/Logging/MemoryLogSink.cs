/*
 * Appends entries to a list guarded by its own lock, because readers and Clear do not go through
 * the log's lock; Lines, Contains and CountOf work on the snapshot from Entries.
 */
namespace Tidefin.Engine;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Copied under the lock, so a caller can enumerate the result while other threads
                // keep writing.
                return _entries.ToArray();
            }
        }
    }

    public IReadOnlyList<string> Lines => Entries.Select(entry => entry.Text).ToArray();

    public bool Contains(string text) => Entries.Any(entry => entry.Text == text);

    public int CountOf(string text) => Entries.Count(entry => entry.Text == text);

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

    public void Write(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }

    public void Flush()
    {
    }
}
