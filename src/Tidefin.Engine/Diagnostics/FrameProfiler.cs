using System.Diagnostics;

namespace Tidefin.Engine;

/// <summary>
/// Times every frame a host runs, phase by phase, on the main thread's clock, and keeps the last
/// <see cref="Kept"/> records for the overlay. A phase ends when the next begins, so a GPU that works
/// behind the CPU puts its time into the phase that waits for it; software GL finishes each image at
/// the switch to the next. Recording allocates nothing.
/// </summary>
public sealed class FrameProfiler
{
    public const int Kept = 240;

    private readonly FrameRecord[] _recent = new FrameRecord[Kept];
    private readonly long[] _phases = new long[5];
    private int _count;
    private int _next;
    private bool _open;
    private long _frameStart;
    private long _lapStart;
    private long _allocatedAtStart;
    private string _scene = string.Empty;
    private int _drawCalls;
    private int _items;
    private int _uiCommands;
    private float _renderScale;

    /// <summary>Raised with each finished frame's record.</summary>
    public event Action<FrameRecord>? Recorded;

    /// <summary>Frames recorded so far, up to <see cref="Kept"/>.</summary>
    public int Count => _count;

    /// <summary>The last frame's record; all zero before the first.</summary>
    public FrameRecord Last => _count == 0 ? default : _recent[(_next + Kept - 1) % Kept];

    /// <summary>Starts timing a frame of the scene now drawn.</summary>
    public void BeginFrame(string scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Array.Clear(_phases);
        (_drawCalls, _items, _uiCommands, _renderScale) = (0, 0, 0, 0f);
        _scene = scene;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = _lapStart = Stopwatch.GetTimestamp();
        _open = true;
    }

    /// <summary>Gives the time since the last lap (or the frame's start) to the phase.</summary>
    public void Lap(FramePhase phase)
    {
        if (!_open)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        _phases[(int)phase] += now - _lapStart;
        _lapStart = now;
    }

    /// <summary>What the rendering phase drew this frame.</summary>
    public void CountDrawn(int drawCalls, int items, int uiCommands, float renderScale) =>
        (_drawCalls, _items, _uiCommands, _renderScale) = (drawCalls, items, uiCommands, renderScale);

    /// <summary>Ends the frame: the time since the last lap is the engine's, then the record is kept and handed on.</summary>
    public void EndFrame(long frame)
    {
        if (!_open)
        {
            return;
        }

        Lap(FramePhase.EngineStep);
        _open = false;
        var record = new FrameRecord(
            frame,
            _scene,
            Milliseconds(_lapStart - _frameStart),
            Milliseconds(_phases[(int)FramePhase.EngineStep]),
            Milliseconds(_phases[(int)FramePhase.Scene]),
            Milliseconds(_phases[(int)FramePhase.ImagePasses]),
            Milliseconds(_phases[(int)FramePhase.Ui]),
            Milliseconds(_phases[(int)FramePhase.Present]),
            _drawCalls,
            _items,
            _uiCommands,
            GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart,
            _renderScale);
        _recent[_next] = record;
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
        Recorded?.Invoke(record);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// The mean of the last frames (at most those kept) as one record: times and counts averaged, the last
    /// frame's number and scene, and the bytes allocated in all of them together.
    /// </summary>
    public FrameRecord Mean(int frames)
    {
        var taken = Math.Min(frames, _count);
        if (taken <= 0)
        {
            return default;
        }

        double milliseconds = 0, engine = 0, scene = 0, passes = 0, ui = 0, present = 0, drawCalls = 0, items = 0, uiCommands = 0;
        long allocated = 0;
        for (var i = 1; i <= taken; i++)
        {
            var r = _recent[(_next + Kept - i) % Kept];
            milliseconds += r.Milliseconds;
            engine += r.EngineStepMilliseconds;
            scene += r.SceneMilliseconds;
            passes += r.ImagePassesMilliseconds;
            ui += r.UiMilliseconds;
            present += r.PresentMilliseconds;
            drawCalls += r.DrawCalls;
            items += r.Items;
            uiCommands += r.UiCommands;
            allocated += r.BytesAllocated;
        }

        var last = Last;
        return new FrameRecord(
            last.Frame,
            last.Scene,
            milliseconds / taken,
            engine / taken,
            scene / taken,
            passes / taken,
            ui / taken,
            present / taken,
            (int)Math.Round(drawCalls / taken),
            (int)Math.Round(items / taken),
            (int)Math.Round(uiCommands / taken),
            allocated,
            last.RenderScale);
    }
}
