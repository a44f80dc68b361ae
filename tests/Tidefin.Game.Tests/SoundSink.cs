/*
 * Gives audio tests a PulseAudio server whose output can be recorded and checked as samples. The
 * constructor settles on a server and publishes its address as Server, which a player must be
 * pointed at; Record then captures from that same address with parec. Dispose stops and removes
 * only what the constructor started.
 */
using System.Diagnostics;

namespace Tidefin.Game.Tests;

/// <summary>
/// A PulseAudio null sink the game can play into and a test can record from: the one named by PULSE_SERVER
/// when it is set, otherwise a daemon of our own in a temporary folder, stopped afterwards.
/// </summary>
internal sealed class SoundSink : IDisposable
{
    /// <summary>
    /// Both fields stay null when PULSE_SERVER names a server, which is how Dispose knows to leave
    /// that server running.
    /// </summary>
    private readonly Process? _daemon;
    private readonly string? _folder;

    public SoundSink()
    {
        var given = Environment.GetEnvironmentVariable("PULSE_SERVER");
        if (!string.IsNullOrEmpty(given))
        {
            Server = given;
            return;
        }

        _folder = GameFixture.NewFolder();
        var socket = Path.Combine(_folder, "native");
        var start = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // "-n" skips the default start-up script, so just the two modules given here are loaded.
        // The negative idle time keeps the daemon alive with no client connected, and anonymous
        // access spares clients the cookie.
        foreach (var argument in (string[])["-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes", "-L", "module-null-sink sink_name=tidefin_test", "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1"])
        {
            start.ArgumentList.Add(argument);
        }

        // Keeps the daemon's runtime and configuration files in the temporary folder, apart from
        // the user's own PulseAudio.
        start.Environment["PULSE_RUNTIME_PATH"] = _folder;
        start.Environment["HOME"] = _folder;
        _daemon = Process.Start(start)!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The socket file appearing is the sign of readiness. The wait also ends if the daemon
        // exits or ten seconds pass.
        while (!File.Exists(socket) && !_daemon.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        Server = $"unix:{socket}";
    }

    public string Server { get; }

    /// <summary>Records the default sink's monitor for a while as 48 kHz stereo floats.</summary>
    public float[] Record(TimeSpan length)
    {
        var start = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["--device=@DEFAULT_MONITOR@", "--format=float32le", "--rate=48000", "--channels=2", "--raw"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["PULSE_SERVER"] = Server;
        using var recorder = Process.Start(start)!;
        using var captured = new MemoryStream();
        // Copying starts before the sleep so that the pipe is drained all the while; a full pipe
        // would stall the recorder.
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        Thread.Sleep(length);
        // parec records until it is stopped. Killing it closes the pipe, which lets the copy reach
        // its end.
        recorder.Kill();
        recorder.WaitForExit();
        copying.Wait(TimeSpan.FromSeconds(5));
        var bytes = captured.ToArray();
        // Integer division drops a sample cut short by the kill: 10 bytes give 2 floats. Left and
        // right alternate, so a full second is 96,000 floats.
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }

    public void Dispose()
    {
        if (_daemon is { HasExited: false })
        {
            _daemon.Kill();
            // The daemon must be gone before its folder is deleted.
            _daemon.WaitForExit();
        }

        _daemon?.Dispose();
        if (_folder is not null)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
