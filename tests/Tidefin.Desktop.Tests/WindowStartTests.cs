namespace Tidefin.Desktop.Tests;

/// <summary>What the player sees on the console when the window opens: the game's own lines, nothing else.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowStartTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = TestFolders.Fresh();

    public WindowStartTests(VirtualDisplay display) => _display = display;

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void A_window_below_the_smallest_size_opens_at_the_smallest_and_says_so()
    {
        var shot = Path.Combine(_folder, "small.png");
        using var game = Start(["--demo", "--frames", "30", "--mute", "--window", "10x10", "--screenshot", shot]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("[warning] A window of 10x10 is below the smallest size, 640x360; it opens at 640x360.", game.Lines);
        var png = Png.Load(shot);
        Assert.Equal((640, 360), (png.Width, png.Height));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("unix:/nonexistent/tidefin-sound")]
    public void Without_a_sound_server_the_console_holds_only_the_games_own_lines(string? soundServer)
    {
        // Thirty frames without --mute, so the run does reach for sound; the second case names a
        // socket path that should not exist.
        using var game = Start(["--demo", "--frames", "30"], soundServer);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.All(game.Lines, line => Assert.Matches(@"^\[(info|warning|error)\] ", line));
        Assert.True(game.Lines.Count(line => line.Contains("No audio device", StringComparison.Ordinal)) <= 1, game.Output);
    }

    [Fact]
    public void The_window_carries_the_games_icon_and_the_class_its_desktop_entry_names()
    {
        using var game = Start(["--frames", "100000", "--mute"]);
        var window = Xdotool.FindWindow(_display.Display!, DesktopHost.Title, TimeSpan.FromSeconds(60));
        Assert.True(window is not null, game.Output);
        // The icon is set just after the window appears, so it is waited for.
        var (code, properties) = Xdotool.Properties(_display.Display!, window, "WM_CLASS", "_NET_WM_ICON");
        for (var tries = 0; !properties.Contains("Icon (", StringComparison.Ordinal) && tries < 300; tries++)
        {
            Thread.Sleep(100);
            (code, properties) = Xdotool.Properties(_display.Display!, window, "WM_CLASS", "_NET_WM_ICON");
        }

        Assert.True(code == 0, properties);
        Assert.Contains($"WM_CLASS(STRING) = \"{DesktopHost.Title}\", \"{StartupWindowClass()}\"", properties, StringComparison.Ordinal);
        Assert.Contains("Icon (64 x 64)", properties, StringComparison.Ordinal);
    }

    /// <summary>The class the Linux desktop entry expects the game's window to have.</summary>
    private static string StartupWindowClass() =>
        File.ReadAllLines(Path.Combine(RepositoryFolder.Root, "packaging", "linux", "tidefin.desktop")).Single(line => line.StartsWith("StartupWMClass=", StringComparison.Ordinal))["StartupWMClass=".Length..];

    private GameProcess Start(string[] arguments, string? soundServer = null)
    {
        // Fails with a readable reason before a process is started without a display.
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = _display.Display, ["PULSE_SERVER"] = soundServer };
        return new GameProcess([.. arguments, "--data-dir", _folder], environment);
    }
}
