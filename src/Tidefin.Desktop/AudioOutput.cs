using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// Feeds the engine's mixer into a raylib audio stream from the main loop. With no audio device it logs
/// one warning and never attaches, so the mixer keeps every source's state by itself.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesPerBuffer = 2048;

    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private readonly AudioStream _stream;

    private AudioOutput(AudioMixer mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    public static AudioOutput? Open(AudioMixer mixer)
    {
        // Without a device raylib's own warning would stand beside ours; it comes back once the device is open.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrorLines.HeldBackWhile(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs silent.");
            return null;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
        mixer.AttachOutput();
        return new AudioOutput(mixer, stream);
    }

    /// <summary>Refills whichever of the stream's buffers the device has finished with.</summary>
    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            var frames = _mixer.Mix(_buffer);
            fixed (float* samples = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, samples, frames);
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
