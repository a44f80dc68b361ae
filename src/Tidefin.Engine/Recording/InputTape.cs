namespace Tidefin.Engine;

/// <summary>
/// Records what each frame read from its input, or plays a recording back in place of the backend's input: the
/// frame's step, the latched axes, keys, buttons, pointer, window, and the controls pressed by code. The frames are
/// kept in one array made when recording starts, so recording a frame allocates nothing.
/// </summary>
public sealed class InputTape
{
    private readonly List<TapePress> _presses = [];
    private InputFrame[] _frames = [];
    private int _count;
    private int _limit;
    private IReadOnlyList<InputFrame> _playing = [];
    private IReadOnlyList<TapePress> _playingPresses = [];
    private int _played;
    private int _nextPress;

    public bool IsRecording { get; private set; }

    /// <summary>Whether the last recording reached its limit and stopped there.</summary>
    public bool IsOverLimit { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Frames recorded since recording started.</summary>
    public int Count => _count;

    /// <summary>Frames played back so far.</summary>
    public int Played => _played;

    /// <summary>The frame running now, counted from 0 at the first recorded or played one; -1 before any.</summary>
    public int CurrentFrame => IsPlaying ? _played - 1 : _count - 1;

    public ReadOnlySpan<InputFrame> Frames => _frames.AsSpan(0, _count);

    public IReadOnlyList<TapePress> Presses => _presses;

    /// <summary>
    /// Starts an empty recording with room for the frames expected (it grows past them if it must), which stops by
    /// itself once it holds <paramref name="limit"/> frames.
    /// </summary>
    public void Record(int expectedFrames, int limit)
    {
        Stop();
        _limit = Math.Max(1, limit);
        _frames = new InputFrame[Math.Clamp(expectedFrames, 1, _limit)];
        _count = 0;
        IsOverLimit = false;
        _presses.Clear();
        IsRecording = true;
    }

    /// <summary>Plays the frames back from the next frame on, in place of the backend's input, until they run out.</summary>
    public void Play(IReadOnlyList<InputFrame> frames, IReadOnlyList<TapePress> presses)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(presses);
        Stop();
        _playing = frames;
        _playingPresses = presses;
        _played = 0;
        _nextPress = 0;
        IsPlaying = frames.Count > 0;
    }

    /// <summary>Ends recording or playback; what was recorded stays readable.</summary>
    public void Stop()
    {
        IsRecording = false;
        IsPlaying = false;
    }

    /// <summary>The next frame to play, taken; false once playback has ended.</summary>
    internal bool TryTakePlayed(out InputFrame frame)
    {
        if (!IsPlaying || _played >= _playing.Count)
        {
            IsPlaying = false;
            frame = default;
            return false;
        }

        frame = _playing[_played++];
        return true;
    }

    /// <summary>The played frame's presses, one at a time, in the order recorded.</summary>
    internal bool TryTakePlayedPress(out string controlPath)
    {
        var frame = _played - 1;
        while (_nextPress < _playingPresses.Count && _playingPresses[_nextPress].Frame < frame)
        {
            _nextPress++;
        }

        if (_nextPress < _playingPresses.Count && _playingPresses[_nextPress].Frame == frame)
        {
            controlPath = _playingPresses[_nextPress++].ControlPath;
            return true;
        }

        controlPath = string.Empty;
        return false;
    }

    internal void Capture(in InputFrame frame)
    {
        if (_count == _limit)
        {
            IsRecording = false;
            IsOverLimit = true;
            return;
        }

        if (_count == _frames.Length)
        {
            Array.Resize(ref _frames, (int)Math.Min(_limit, _frames.Length * 2L));
        }

        _frames[_count++] = frame;
    }

    internal void NotePress(string controlPath) => _presses.Add(new TapePress(_count - 1, controlPath));
}
