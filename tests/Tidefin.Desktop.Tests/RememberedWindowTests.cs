using System.Text.Json.Nodes;
using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>The window as it was at the last quit opens again, fitted to the screen, in the executable's real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RememberedWindowTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public RememberedWindowTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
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

    [Fact]
    public void A_size_given_once_opens_again_without_it_and_one_larger_than_the_screen_is_fitted_to_it()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        var display = _display.Display!;
        var settings = Path.Combine(_folder, EngineOptions.SettingsFileName);

        var given = Shot(display, "--window", "1000x600");
        var remembered = Shot(display);
        var stored = JsonNode.Parse(File.ReadAllText(settings))!;
        stored["int"]!["window.width"] = 5000;
        File.WriteAllText(settings, stored.ToJsonString());
        var fitted = Shot(display);

        Assert.Equal((1000, 600), given);
        Assert.Equal((1000, 600), remembered);
        Assert.Equal((1920, 600), fitted);
    }

    /// <summary>Runs the demo for a few frames with the arguments and gives the size of its last frame.</summary>
    private (int Width, int Height) Shot(string display, params string[] arguments)
    {
        var shot = Path.Combine(_folder, "window.png");
        File.Delete(shot);
        using var game = new GameProcess(display, ["--demo", "--frames", "30", "--mute", "--data-dir", _folder, "--screenshot", shot, .. arguments]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var png = Png.Load(shot);
        return (png.Width, png.Height);
    }
}
