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
            // Another process may have started a server on the same number a moment before; the display is ours
            // only once the lock names our server, else ours exits and that one's socket would fool us.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!(LockHolder(number) == server.Id && File.Exists($"/tmp/.X11-unix/X{number}")) && !server.HasExited && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && LockHolder(number) == server.Id)
            {
                _server = server;
                Display = $":{number}";

                SetEnvironment("DISPLAY", Display);
                return;
            }

            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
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
        if (!File.Exists($"/tmp/.X{number}-lock"))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }

        return LockHolder(number) is not { } pid || Directory.Exists($"/proc/{pid}");
    }

    /// <summary>The process its lock file names, or null when there is none or it cannot be read yet.</summary>
    private static int? LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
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
