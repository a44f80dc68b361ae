namespace Tidefin.Desktop.Tests;

/// <summary>The window destroyed under the game, as some window managers do, ends the game as its close button does.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowDestroyedTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = TestFolders.Fresh();

    public WindowDestroyedTests(VirtualDisplay display) => _display = display;

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void A_window_destroyed_from_outside_saves_and_ends_with_code_0()
    {
        var display = _display.Display;
        Assert.True(display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        using var game = new GameProcess(display, "--mute", "--data-dir", _folder);
        Assert.True(game.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), $"The main menu never opened:\n{game.Output}");
        var window = Xdotool.FindWindow(display, "Tidefin", TimeSpan.FromSeconds(10));
        Assert.NotNull(window);
        var settings = Path.Combine(_folder, "settings.json");
        File.Delete(settings);

        Xdotool.Run(display, "windowclose", window);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"The game did not end:\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("[warning] The window was destroyed from outside; the game quits.", game.Lines);
        Assert.DoesNotContain("BadDrawable", game.Output, StringComparison.Ordinal);
        Assert.Contains("\"GameData\"", File.ReadAllText(settings), StringComparison.Ordinal);
    }
}
