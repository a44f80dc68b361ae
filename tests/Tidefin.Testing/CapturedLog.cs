using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>Collects log lines for tests that run without an engine.</summary>
public sealed class CapturedLog : IDisposable
{
    public CapturedLog() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}
