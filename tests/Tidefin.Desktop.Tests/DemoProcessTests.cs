/*
 * Starts the game as a separate process on the virtual display and judges it from outside: by exit
 * code and screenshot in one test, by printed output after injected mouse input in the other. Each
 * test instance has its own new data folder, so no remembered window size or lock from another run
 * interferes.
 */
using Tidefin.Content.Demo;

namespace Tidefin.Desktop.Tests;

/// <summary>The executable's demo in a real window: its screenshot, and a button clicked with injected input.</summary>
[Collection(DisplayCollection.Name)]
public sealed class DemoProcessTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public DemoProcessTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    /// <summary>
    /// With null, --window is left out and the new data folder remembers no size, so the default
    /// 1280x720 is expected. The 300x200 row expects a request that is too small to be raised to
    /// 640x360, not refused.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720)]
    [InlineData("1600x900", 1600, 900)]
    [InlineData("300x200", 640, 360)]
    public void Sixty_demo_frames_give_a_screenshot_of_the_window_size_with_many_colours(string? window, int width, int height)
    {
        var display = RequireDisplay();
        var shot = Path.Combine(_folder, "demo.png");
        string[] arguments = ["--demo", "--frames", "60", "--mute", "--screenshot", shot, "--data-dir", _folder];
        using var game = new GameProcess(display, window is null ? arguments : [.. arguments, "--window", window]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var png = Png.Load(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 1000, $"only {png.DistinctColours()} colours");
    }

    [Fact]
    public void A_button_pressed_and_released_with_real_input_raises_its_click_list()
    {
        var display = RequireDisplay();
        // The frame count only bounds the run: the test ends once the click is seen, and disposing
        // the process kills it.
        using var game = new GameProcess(display, "--demo", "--frames", "3600", "--mute", "--data-dir", _folder);
        var window = Xdotool.FindWindow(display, DesktopHost.Title, TimeSpan.FromSeconds(30));
        Assert.NotNull(window);

        // The window is centred on the screen after it first appears; let it settle and draw.
        Thread.Sleep(1500);

        // The demo's button sits at the bottom centre of the 1280x720 layout.
        var x = 640;
        // Measures up from the bottom edge to the button's middle: a lift of 40 and a height of 60
        // would give 720 - 40 - 30 = 650.
        var y = (int)(720 - DemoCanvas.ButtonLift - (DemoCanvas.ButtonSize.Y / 2f));
        Xdotool.Run(display, "windowfocus", "--sync", window);
        Xdotool.Run(display, "mousemove", "--window", window, $"{x}", $"{y}");
        Thread.Sleep(300);
        // Shows that hovering alone does not print the line, so finding it later proves the click.
        Assert.DoesNotContain(DemoScene.ClickedLine, game.Output, StringComparison.Ordinal);
        Xdotool.Run(display, "mousedown", "1");
        // Holds the button down for a while, so that press and release do not land in the same
        // frame.
        Thread.Sleep(150);
        Xdotool.Run(display, "mouseup", "1");

        Assert.True(game.WaitForOutput(DemoScene.ClickedLine, TimeSpan.FromSeconds(10)), game.Output);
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

    /// <summary>
    /// Fails the test with a hint on what to install, rather than starting a game without a
    /// display.
    /// </summary>
    private string RequireDisplay()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        return _display.Display!;
    }
}
