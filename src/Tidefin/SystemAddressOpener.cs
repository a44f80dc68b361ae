using System.Diagnostics;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// Opens an address with the desktop's own handler (xdg-open, open, or the Windows shell). The address goes
/// over as a single argument, never through a command line; a failure the opener reports later goes to the
/// main loop as <see cref="GameApp.NotOpened"/>, never thrown at the game.
/// </summary>
internal sealed class SystemAddressOpener : IAddressOpener
{
    public void Open(string address)
    {
        var engine = GameEngine.Current;
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            // Explorer reports 1 even when it opened the address, so only other openers' codes mean anything.
            if (!OperatingSystem.IsWindows() && process.ExitCode != 0)
            {
                var reason = $"{start.FileName} ended with code {process.ExitCode}.";
                engine.MainThread.Post(() => GameApp.NotOpened(address, reason));
            }

            process.Dispose();
        };
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
