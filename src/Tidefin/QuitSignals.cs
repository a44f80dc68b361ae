using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP end the game as closing its window does: the quit is posted onto the main
/// loop, which finishes its frame and quits in order (quit moments, settings written, log flushed). Set up as the
/// program starts, so a signal that comes before the engine exists is kept and ends its first frame.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Lock _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private GameEngine? _engine;
    private bool _asked;

    public QuitSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal =>
            PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Ask();
            }))];
    }

    /// <summary>From now on a signal quits this engine; one that came before quits it at once.</summary>
    public void Attach(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        lock (_gate)
        {
            _engine = engine;
            if (_asked)
            {
                engine.MainThread.Post(engine.RequestQuit);
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Ask()
    {
        lock (_gate)
        {
            _asked = true;
            if (_engine is { } engine)
            {
                engine.MainThread.Post(engine.RequestQuit);
            }
        }
    }
}
