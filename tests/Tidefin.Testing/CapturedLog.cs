using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>
/// Collects log lines for tests of code that logs outside any scene: lines go to the live engine's sinks, so
/// this is a bare engine in a fresh folder whose one sink is <see cref="Sink"/>.
/// </summary>
public sealed class CapturedLog : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();
    private readonly GameEngine _engine;

    public CapturedLog() => _engine = new GameEngine(new EngineOptions([], new AppFolders(_folder, _folder)) { LogSinks = [Sink] });

    public MemoryLogSink Sink { get; } = new();

    public void Dispose()
    {
        _engine.Shutdown();
        TestFolders.Remove(_folder);
    }
}
