/*
 * Plays a looping tone through a real DesktopHost and measures what a recorder picks up from a
 * sound server started for the test. A second thread drains the recorder while the test thread
 * steps the window; then the recorder is killed and the collected bytes are measured.
 */
using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>The mixer's sound leaves through raylib's audio device and can be heard on a null sink.</summary>
[Collection(DisplayCollection.Name)]
public sealed class AudioOutputTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-desktop-tests", Guid.NewGuid().ToString("N"));

    public AudioOutputTests(VirtualDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void A_playing_source_is_heard_on_the_audio_device()
    {
        Assert.True(_display.Display is not null, "These tests need Xvfb on the path (bash .ci/run installs it).");
        Assert.True(VirtualDisplay.OnPath("pulseaudio") && VirtualDisplay.OnPath("parec"), "This test needs pulseaudio and parec (bash .ci/run installs them).");
        using var sound = new NullSoundServer();
        Assert.True(sound.IsRunning, "the sound server did not start");
        // Set before the window is made, so that its audio device finds this server; Dispose
        // clears it again even when an assertion fails.
        VirtualDisplay.SetEnvironment("PULSE_SERVER", sound.Address);
        using var recorder = sound.Record();
        var recorded = new MemoryStream();

        // Read on a thread of its own: the window must stay on this one.
        var copying = new Thread(() => recorder.StandardOutput.BaseStream.CopyTo(recorded));
        copying.Start();
        using var host = HeadlessHost.ForTests(_folder);
        using var window = new DesktopHost(host.Engine, new DesktopOptions(VSync: false));
        // Tells a missing device apart from a silent one before three seconds are spent recording.
        Assert.DoesNotContain(host.LogLines.Lines, line => line.Contains("No audio device", StringComparison.Ordinal));
        Assert.True(host.Engine.Audio.HasOutput);

        var source = new GameObject("Speaker").AddComponent<AudioSource>(s => (s.Clip, s.Loop) = (Tone(), true));
        source.Play();
        var until = DateTime.UtcNow.AddSeconds(3);
        while (DateTime.UtcNow < until)
        {
            window.Step();
            Thread.Sleep(5);
        }

        // Must be asked before Kill, after which the recorder has always exited. Reading its error
        // stream to the end would block while it still runs.
        var complaint = recorder.HasExited ? recorder.StandardError.ReadToEnd() : string.Empty;
        // Ending the recorder closes its output, which lets CopyTo return; the join then waits for
        // the last bytes before they are read.
        recorder.Kill();
        recorder.WaitForExit();
        copying.Join(TimeSpan.FromSeconds(2));

        var loudness = NullSoundServer.Rms(NullSoundServer.Samples(recorded.ToArray()));
        // A sine of amplitude 0.5 has a root mean square of about 0.35, so 0.1 leaves room for
        // silence in the recording.
        Assert.True(loudness > 0.1, $"recorded {recorded.Length} bytes at loudness {loudness} {complaint}");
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

    /// <summary>A second of a 440 Hz tone at half volume, mono.</summary>
    private static AudioClip Tone()
    {
        var samples = new float[AudioMixer.SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            // One second holds 440 whole cycles, so the loop's end meets its start without a jump.
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 440f * i / AudioMixer.SampleRate);
        }

        return new AudioClip("Tone", AudioMixer.SampleRate, 1, samples);
    }
}
