using System.Globalization;

namespace Tidefin.Engine;

/// <summary>
/// Writes one comma-separated line per recorded frame, after a header naming the columns; the lines are
/// formatted into a buffer of its own, so writing allocates nothing. Disposing writes what is left and
/// closes the writer.
/// </summary>
public sealed class FrameStatsFile : IDisposable
{
    public const string Header = "frame,scene,ms,engine_step_ms,scene_3d_ms,image_passes_ms,ui_ms,present_ms,draw_calls,items,ui_commands,bytes_allocated,render_scale";

    // Lines go out in chunks of about a second's frames, so a run that ends abruptly loses little.
    private const int LinesPerFlush = 60;

    private readonly FrameProfiler _profiler;
    private readonly TextWriter _writer;
    private readonly char[] _line = new char[512];
    private int _unflushed;

    /// <summary>Writes the header, then every frame the profiler records, to the writer, which it now owns.</summary>
    public FrameStatsFile(TextWriter writer, FrameProfiler profiler)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(profiler);
        _writer = writer;
        _writer.WriteLine(Header);
        _profiler = profiler;
        _profiler.Recorded += Write;
    }

    public void Dispose()
    {
        _profiler.Recorded -= Write;
        _writer.Dispose();
    }

    private void Write(FrameRecord record)
    {
        var line = _line.AsSpan();
        var at = 0;
        Put(line, ref at, record.Frame);
        Put(line, ref at, record.Scene);
        Put(line, ref at, record.Milliseconds);
        Put(line, ref at, record.EngineStepMilliseconds);
        Put(line, ref at, record.SceneMilliseconds);
        Put(line, ref at, record.ImagePassesMilliseconds);
        Put(line, ref at, record.UiMilliseconds);
        Put(line, ref at, record.PresentMilliseconds);
        Put(line, ref at, record.DrawCalls);
        Put(line, ref at, record.Items);
        Put(line, ref at, record.UiCommands);
        Put(line, ref at, record.BytesAllocated);
        Put(line, ref at, record.RenderScale);
        line[at - 1] = '\n';
        _writer.Write(line[..at]);
        if (++_unflushed >= LinesPerFlush)
        {
            _writer.Flush();
            _unflushed = 0;
        }
    }

    private static void Put(Span<char> line, ref int at, string text)
    {
        var room = line.Length - at - 1;
        var taken = Math.Min(text.Length, room);
        text.AsSpan(0, taken).CopyTo(line[at..]);
        at += taken;
        line[at++] = ',';
    }

    private static void Put(Span<char> line, ref int at, long value)
    {
        value.TryFormat(line[at..], out var written, provider: CultureInfo.InvariantCulture);
        at += written;
        line[at++] = ',';
    }

    private static void Put(Span<char> line, ref int at, double value)
    {
        value.TryFormat(line[at..], out var written, "F3", CultureInfo.InvariantCulture);
        at += written;
        line[at++] = ',';
    }
}
