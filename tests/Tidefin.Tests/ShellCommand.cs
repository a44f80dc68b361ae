/*
 * Runs a program with a time limit and returns its exit code with its output followed by its
 * errors.
 */
using System.Diagnostics;

namespace Tidefin.Tests;

/// <summary>A program run to its end, its output and errors together, as a player's shell would run it.</summary>
internal static class ShellCommand
{
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value takes the variable away from the program instead of setting it empty.
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        // Both streams are drained while the program runs, since a full pipe would block it and
        // the wait below.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Children go too, as one left alive could hold the pipes open and keep the reads from
            // ending.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"{program} did not end within {timeout}.\n{output.Result}{errors.Result}");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
