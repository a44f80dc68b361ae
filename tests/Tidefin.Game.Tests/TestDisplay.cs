/*
 * Starts a virtual X server for tests that need a screen and publishes its display as Name. The
 * constructor tries display numbers in turn until a server stays up, and Dispose ends that server.
 */
using System.Diagnostics;

namespace Tidefin.Game.Tests;

/// <summary>An Xvfb screen on the first free display from :61 to :69, started for a test and stopped afterwards.</summary>
internal sealed class TestDisplay : IDisposable
{
    private readonly Process _server;

    public TestDisplay()
    {
        for (var number = 61; number <= 69; number++)
        {
            // Either a lock file or a socket marks the number as taken, so both are checked.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Waits for the socket that clients connect to, but gives up early if the server
            // exits.
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }

            // A server that exited, for instance because another process took the number first, is
            // disposed and the next number is tried.
            if (!server.HasExited)
            {
                _server = server;
                Name = $":{number}";
                return;
            }

            server.Dispose();
        }

        throw new InvalidOperationException("No free X display from :61 to :69.");
    }

    public string Name { get; } = "";

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
