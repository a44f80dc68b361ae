using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tidefin.Desktop.Tests;

/// <summary>
/// An Xvfb screen of 1920x1080 on the first free display from :52 to :99, started for these tests and
/// stopped afterwards. Without Xvfb on the path the window tests are skipped.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (!OnPath("Xvfb"))
        {
            return;
        }

        for (var number = 52; number <= 99; number++)
        {
            if (IsHeld(number))
            {
                continue;
            }

            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1920x1080x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited)
            {
                _server = server;
                Display = $":{number}";

                SetEnvironment("DISPLAY", Display);
                return;
            }
        }
    }

    /// <summary>The display in use, or null when no window can open.</summary>
    public string? Display { get; }

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            // Terminated, not killed, so that it removes its lock file and socket.
            _ = SendSignal(_server.Id, Terminate);
            if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _server.Kill();
                _server.WaitForExit();
            }
        }

        _server?.Dispose();
    }

    /// <summary>A display is held while its lock file names a live process; a server that died leaves a stale one.</summary>
    private static bool IsHeld(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }

        return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
    }

    /// <summary>Sets (or with null removes) a variable for native code too, which reads the process's environment, not .NET's copy of it.</summary>
    public static void SetEnvironment(string name, string? value)
    {
        _ = value is null ? RemoveNativeEnvironment(name) : SetNativeEnvironment(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    private const int Terminate = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RemoveNativeEnvironment(string name);
}
