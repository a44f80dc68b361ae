/*
 * Drives the xdotool program, one process per call, to act on windows of a given X display;
 * FindWindow polls through Run until a title shows up.
 */
using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>Real pointer input into a window on the test display.</summary>
internal static class Xdotool
{
    public static string Run(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the output pipe would
        // otherwise block while this side waits for its exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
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
