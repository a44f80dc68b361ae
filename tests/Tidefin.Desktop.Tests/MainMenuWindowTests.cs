using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>
/// The game's main menu in a real window, driven with real pointer and key presses: the name typed into the
/// dialog is kept, the settings items switch music off and open the information, the back key closes that and
/// opens the quit dialog, and sharing copies the text to the system clipboard. Presses are held for a while, so a
/// slow frame on a loaded machine still sees them, and each waits for its control to stand on screen.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MainMenuWindowTests : IDisposable
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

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
        Assert.True(ScreenPatch.CanRead, "This test needs ImageMagick's import (bash .ci/run installs it).");
        using var game = new GameProcess(display, "--mute", "--data-dir", _folder, "--window", "1280x720");
        Assert.True(game.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), $"The main menu never opened:\n{game.Output}");
        var window = Xdotool.FindWindow(display, "Tidefin", TimeSpan.FromSeconds(10));
        Assert.NotNull(window);
        var origin = Origin(display, window);
        (int X, int Y) At(int x, int y) => (origin.X + x, origin.Y + y);
        void WaitFor(string what, int x, int y, byte[]? unlike = null) =>
            Assert.True(ScreenPatch.WaitUntilStill(display, At(x, y), Patience, unlike), $"{what} never stood still on screen:\n{game.Output}");

        // The splash asks for the menu as it says that line, and stands still: the name dialog, which grows in by
        // itself since no name is stored yet, comes after it.
        WaitFor("The name dialog's OK", 767, 461, ScreenPatch.Read(display, At(767, 461)));
        Click(display, origin, 640, 346);
        Xdotool.Run(display, "type", "--delay", "120", "Marina");
        Press(display, "Return");
        Assert.True(game.WaitForOutput("not Empty", TimeSpan.FromSeconds(20)), $"The name was not taken:\n{game.Output}");
        Assert.Contains("STRING IS....Marina", game.Output, StringComparison.Ordinal);

        // The settings items drop out below the settings button; the first is the music switch.
        WaitFor("The settings button", 1210, 70);
        var noItems = ScreenPatch.Read(display, At(1210, 160));
        Click(display, origin, 1210, 70);
        WaitFor("The music switch", 1210, 160, noItems);
        Click(display, origin, 1210, 160);
        Assert.True(game.WaitForOutput("Music StatusFalse", TimeSpan.FromSeconds(20)), $"The music switch went unseen:\n{game.Output}");

        // The information item opens its dialog, and the back key closes it.
        // Its panel lets the water show through; its close control does not.
        var noDialog = ScreenPatch.Read(display, At(1063, 126));
        Click(display, origin, 1210, 340);
        WaitFor("The information dialog's close control", 1063, 126, noDialog);
        var shareUnderDialog = ScreenPatch.Read(display, At(687, 606));
        Press(display, "Escape");
        Assert.True(game.WaitForOutput("BackButton Pressed", TimeSpan.FromSeconds(20)), $"The back key went unseen:\n{game.Output}");

        WaitFor("The share button", 687, 606, shareUnderDialog);
        var noSheet = ScreenPatch.Read(display, At(513, 502));
        Click(display, origin, 687, 606);
        WaitFor("The share sheet's copy control", 513, 502, noSheet);
        Click(display, origin, 513, 502);
        var copied = WaitForClipboard(display, "Tidefin", TimeSpan.FromSeconds(20));
        var closeControl = ScreenPatch.Read(display, At(767, 502));
        Click(display, origin, 767, 502);

        // With the share sheet shut (its back key would take the press while it shrinks, for half a second), the
        // back key opens the quit dialog.
        Assert.True(ScreenPatch.WaitUntilGone(display, At(767, 502), closeControl, TimeSpan.FromSeconds(1), Patience), $"The share sheet never went:\n{game.Output}");
        var noQuitDialog = ScreenPatch.Read(display, At(767, 457));
        Press(display, "Escape");
        WaitFor("The quit dialog's yes", 767, 457, noQuitDialog);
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
