using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP end the game as closing its window does: the quit is posted onto the main
/// loop, which finishes its frame and quits in order (quit moments, settings written, log flushed).
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal =>
            PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                engine.MainThread.Post(engine.RequestQuit);
            }))];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
