using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tidefin.Testing;

/// <summary>
/// The game's built executable started as a process, as a player's machine would start it, its output and
/// errors collected line by line in the order they came.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    /// <summary>The user id of "nobody", for runs that must not have root's way past file permissions.</summary>
    public const int NobodyId = 65534;

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    /// <summary>The game on a display, with the test process's environment otherwise.</summary>
    public GameProcess(string display, params string[] arguments)
        : this(arguments, new Dictionary<string, string?> { ["DISPLAY"] = display })
    {
    }

    /// <param name="arguments">The game's command line.</param>
    /// <param name="environment">Variables to set, or with null to remove, for the game.</param>
    /// <param name="asNobody">Run as the user "nobody" (through setpriv; the tests run as root).</param>
    /// <param name="launcher">A command, with its arguments, that starts "dotnet" with the game after it (a mount namespace, say).</param>
    /// <param name="verbose">Add --verbose, so the console carries every line.</param>
    public GameProcess(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, bool asNobody = false, IReadOnlyList<string>? launcher = null, bool verbose = true)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        string[] prefix = asNobody ? ["setpriv", $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "dotnet"] : [.. launcher ?? [], "dotnet"];
        var start = new ProcessStartInfo(prefix[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // Every line on the console, which the tests read; the console's own filter has tests of its own.
        var game = verbose ? arguments.Append("--verbose") : arguments;
        foreach (var argument in prefix.Skip(1).Append(Path.Combine(AppContext.BaseDirectory, "Tidefin.dll")).Concat(game))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public IReadOnlyList<string> Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public int ExitCode => _process.ExitCode;

    /// <summary>
    /// Whether "nobody" can run the built game from where the tests are, and a non-root user is needed at all:
    /// null when the permission tests can run, otherwise why not.
    /// </summary>
    public static string? WhyNobodyCannotRun()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "Runs as another user are made with setpriv, on Linux only.";
        }

        if (EffectiveUserId() != 0)
        {
            return null;
        }

        using var probe = Process.Start(new ProcessStartInfo("setpriv", [$"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "test", "-r", Path.Combine(AppContext.BaseDirectory, "Tidefin.dll")]));
        if (probe is null || !probe.WaitForExit(TimeSpan.FromSeconds(10)) || probe.ExitCode != 0)
        {
            return "The user nobody cannot read the built game here (or setpriv is missing), and root passes every permission.";
        }

        return null;
    }

    /// <summary>Waits for the process to end and for the last of its output.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }

        _process.WaitForExit();
        return true;
    }

    /// <summary>Waits until the output holds the text, waking as each line arrives, so that what follows a line can follow it closely.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_output)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_output, left);
            }

            return true;
        }
    }

    /// <summary>Ends the process at once, as a crash or a power cut would, if it is still running.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Sends a POSIX signal, as a service manager, a closing terminal or Ctrl+C would.</summary>
    public void Signal(int signal)
    {
        if (SendSignal(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"Signal {signal} could not be sent to process {_process.Id}.");
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is not null)
        {
            lock (_output)
            {
                _output.AppendLine(line);
                Monitor.PulseAll(_output);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUserId();
}
