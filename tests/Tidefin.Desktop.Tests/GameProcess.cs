/*
 * Runs the built game through dotnet and gathers both output streams in one buffer, which tests
 * poll while the game runs. Reader callbacks append and tests read on different threads, so both
 * sides lock the buffer. Disposing kills a game that is still running.
 */
using System.Diagnostics;
using System.Text;

namespace Tidefin.Desktop.Tests;

/// <summary>The game's executable started on the test display, its output collected line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    public GameProcess(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidefin.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        _process = new Process { StartInfo = start };
        // Both streams are read continuously, since a full pipe would block the game. The handlers
        // are attached before reading begins, so no line is missed.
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

    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout);

    /// <summary>
    /// Throws while the game is running, so call it only after WaitForExit has returned true.
    /// </summary>
    public int ExitCode => _process.ExitCode;

    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        // Searches everything printed so far every 50 ms, so text that came before the call counts
        // too.
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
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
        // A null line marks the end of a stream, not an empty line.
        if (line is not null)
        {
            lock (_output)
            {
                _output.AppendLine(line);
            }
        }
    }
}
