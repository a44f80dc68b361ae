using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>
/// The game's main menu in a real window, driven with real pointer and key presses: the name typed into the
/// dialog is kept, the settings items switch music off and open the information, the back key closes that and
/// opens the quit dialog, and sharing copies the text to the system clipboard. Presses are held for a while, so a
/// slow frame on a loaded machine still sees them.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MainMenuWindowTests : IDisposable
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(400);

    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public MainMenuWindowTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void A_player_names_themselves_switches_music_off_reads_the_information_shares_and_quits()
    {
        var display = _display.Display;
        Assert.True(display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        Assert.True(VirtualDisplay.OnPath("xclip"), "This test needs xclip (bash .ci/run installs it).");
        using var game = new GameProcess(display, "--mute", "--data-dir", _folder, "--window", "1280x720");
        Assert.True(game.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), $"The main menu never opened:\n{game.Output}");
        var window = Xdotool.FindWindow(display, "Tidefin", TimeSpan.FromSeconds(10));
        Assert.NotNull(window);
        var origin = Origin(display, window);

        // The name dialog grows in by itself, since no name is stored yet.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Click(display, origin, 640, 346);
        Xdotool.Run(display, "type", "--delay", "120", "Marina");
        Press(display, "Return");
        Assert.True(game.WaitForOutput("not Empty", TimeSpan.FromSeconds(20)), $"The name was not taken:\n{game.Output}");
        Assert.Contains("STRING IS....Marina", game.Output, StringComparison.Ordinal);

        // The settings items drop out below the settings button; the first is the music switch.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Click(display, origin, 1210, 70);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Click(display, origin, 1210, 160);
        Assert.True(game.WaitForOutput("Music StatusFalse", TimeSpan.FromSeconds(20)), $"The music switch went unseen:\n{game.Output}");

        // The information item opens its dialog, and the back key closes it.
        Click(display, origin, 1210, 340);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Press(display, "Escape");
        Assert.True(game.WaitForOutput("BackButton Pressed", TimeSpan.FromSeconds(20)), $"The back key went unseen:\n{game.Output}");

        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Click(display, origin, 687, 606);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Click(display, origin, 513, 502);
        var copied = WaitForClipboard(display, "Tidefin", TimeSpan.FromSeconds(20));
        Click(display, origin, 767, 502);

        // With the information dialog shut, the back key opens the quit dialog.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Press(display, "Escape");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Click(display, origin, 767, 457);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"The quit dialog's yes did not end the game:\n{game.Output}");

        Assert.Equal(0, game.ExitCode);
        Assert.StartsWith("I'm swimming through ten underwater levels in Tidefin.", copied, StringComparison.Ordinal);
        Assert.Contains("/store/apps/details?id=", copied, StringComparison.Ordinal);
        var settings = File.ReadAllText(Path.Combine(_folder, "settings.json"));
        Assert.Contains("\"playerName\": \"Marina\"", settings, StringComparison.Ordinal);
        Assert.Contains("\\\"PlayerName\\\":\\\"Marina\\\",\\\"SetPlayerName\\\":true", settings, StringComparison.Ordinal);
    }

    public void Dispose()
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

    private static (int X, int Y) Origin(string display, string window)
    {
        var geometry = Xdotool.Run(display, "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string name) => int.Parse(geometry.Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"));
    }

    private static void Click(string display, (int X, int Y) origin, int x, int y)
    {
        Xdotool.Run(display, "mousemove", $"{origin.X + x}", $"{origin.Y + y}");
        Thread.Sleep(200);
        Xdotool.Run(display, "mousedown", "1");
        Thread.Sleep(Hold);
        Xdotool.Run(display, "mouseup", "1");
    }

    private static void Press(string display, string key)
    {
        Xdotool.Run(display, "keydown", key);
        Thread.Sleep(Hold);
        Xdotool.Run(display, "keyup", key);
    }

    private static string WaitForClipboard(string display, string expected, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        var text = string.Empty;
        while (DateTime.UtcNow < deadline && !text.Contains(expected, StringComparison.Ordinal))
        {
            Thread.Sleep(300);
            text = ReadClipboard(display);
        }

        return text;
    }

    private static string ReadClipboard(string display)
    {
        var start = new ProcessStartInfo("xclip") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-o", "-selection", "clipboard"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }
}
