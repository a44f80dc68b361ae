using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>
/// A PulseAudio server of our own with one null sink, on a socket in a temporary folder, so that sound the
/// game plays can be recorded from the sink's monitor. Stopped, with its folder, when disposed.
/// </summary>
internal sealed class NullSoundServer : IDisposable
{
    public const string SinkName = "tidefin_test";

    private readonly Process _server;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-pulse", Guid.NewGuid().ToString("N")[..8]);

    public NullSoundServer()
    {
        Directory.CreateDirectory(_folder);
        var socket = Path.Combine(_folder, "native");
        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=false", "--disable-shm=true",
            "-L", $"module-null-sink sink_name={SinkName}",
            "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
        })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["PULSE_RUNTIME_PATH"] = _folder;
        start.Environment["HOME"] = _folder;
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        Address = $"unix:{socket}";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(socket) && !_server.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }
    }

    /// <summary>What PULSE_SERVER must say to reach this server.</summary>
    public string Address { get; }

    public bool IsRunning => !_server.HasExited && File.Exists(Address["unix:".Length..]);

    /// <summary>Starts recording the sink's monitor as 48 kHz stereo float.</summary>
    public Process Record()
    {
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "--latency-msec=20", "-d", $"{SinkName}.monitor", "--raw", "--format=float32le", "--channels=2", "--rate=48000" })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["PULSE_SERVER"] = Address;
        return Process.Start(start)!;
    }

    /// <summary>Records the sink's monitor for a while and returns the samples.</summary>
    public float[] RecordFor(TimeSpan length)
    {
        using var recorder = Record();
        using var captured = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        Thread.Sleep(length);
        recorder.Kill();
        recorder.WaitForExit();
        copying.Wait(TimeSpan.FromSeconds(5));
        return Samples(captured.ToArray());
    }

    /// <summary>The float samples of raw recorded bytes.</summary>
    public static float[] Samples(byte[] raw) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(raw.AsSpan(0, raw.Length / 4 * 4)).ToArray();

    /// <summary>Root mean square of samples; 0 for none.</summary>
    public static double Rms(float[] samples) =>
        samples.Length == 0 ? 0.0 : Math.Sqrt(samples.Select(sample => (double)sample * sample).Average());

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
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
