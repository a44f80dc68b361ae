/*
 * Runs the game against a sound server private to the test and measures how loud the recording of
 * its sink is. The server has to be up and PULSE_SERVER set before the game starts, because a
 * child process takes its environment at launch. Dispose removes the variable again, so that later
 * tests in this process don't pass on the address of a stopped server.
 */
namespace Tidefin.Desktop.Tests;

/// <summary>The game itself in a window, playing into a null sink: the menu music must really come out.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuMusicTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public MenuMusicTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void The_menu_music_is_heard_on_the_sound_device()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        Assert.True(VirtualDisplay.OnPath("pulseaudio") && VirtualDisplay.OnPath("parec"), "This test needs pulseaudio and parec (bash .ci/run installs them).");
        using var sound = new NullSoundServer();
        Assert.True(sound.IsRunning, "the sound server did not start");
        VirtualDisplay.SetEnvironment("PULSE_SERVER", sound.Address);
        using var game = new GameProcess(_display.Display, "--data-dir", _folder);

        Assert.True(game.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(30)), $"The main menu never opened:\n{game.Output}");
        Thread.Sleep(500);
        var recorded = sound.RecordFor(TimeSpan.FromSeconds(3));

        // Three seconds of 48 kHz stereo come to about 288,000 samples; the limit of 48,000 is
        // half a second's worth, which leaves room for a slow recorder start.
        Assert.True(recorded.Length > 48_000, $"Only {recorded.Length} samples were recorded.");
        // An RMS of 1.0 is 0 dBFS and 0.01 is -40. Pure silence gives negative infinity, so it
        // fails the comparison as well.
        var level = 20 * Math.Log10(NullSoundServer.Rms(recorded));
        Assert.True(level >= -40, $"The menu music came out at {level:F1} dBFS.");
    }

    public void Dispose()
    {
        VirtualDisplay.SetEnvironment("PULSE_SERVER", null);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
