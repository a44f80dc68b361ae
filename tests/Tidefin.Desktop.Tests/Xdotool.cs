using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>Real pointer input into a window on the test display, and what the display knows of the window.</summary>
internal static class Xdotool
{
    public static string Run(string display, params string[] arguments) => Tool("xdotool", display, arguments).Output.Trim();

    /// <summary>The window's properties as xprop prints them, with its exit code.</summary>
    public static (int ExitCode, string Output) Properties(string display, string window, params string[] names) =>
        Tool("xprop", display, ["-id", window, .. names]);

    private static (int ExitCode, string Output) Tool(string program, string display, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + errors.Result);
    }

    /// <summary>The first window with the title, waiting for it to appear.</summary>
    public static string? FindWindow(string display, string title, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            // The anchors demand the whole title, which xdotool reads as a regular expression. No
            // match gives empty output, and the search repeats until the deadline, then null.
            var found = Run(display, "search", "--name", $"^{title}$");
            if (found.Length > 0)
            {
                return found.Split('\n')[0];
            }

            Thread.Sleep(100);
        }

        return null;
    }
}
