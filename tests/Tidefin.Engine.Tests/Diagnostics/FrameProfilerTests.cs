/*
 * Steps an engine inside a test fixture and checks the records its profiler hands out for each
 * frame: phase times, counts, allocated bytes, the mean over recent frames and the text file made
 * from them. A test first creates the fixture, then hooks a list to the profiler through Record,
 * and only then steps, because frames stepped before the hook are missing from the list.
 * BuildScene fills the running engine with something to draw and, on request, something slow. The
 * profiler's own view (Last, Count, Mean) is then compared with the figures worked out again from
 * the list.
 */
using System.Globalization;
using System.Numerics;
using Tidefin.Engine;
using Tidefin.Engine.Tests.Rendering;

namespace Tidefin.Engine.Tests.Diagnostics;

public sealed class FrameProfilerTests
{
    /// <summary>
    /// Has to outweigh what the other phases take by themselves, since the test expects the slowed
    /// phase to be the longest of the five.
    /// </summary>
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(30);

    [Theory]
    [InlineData(FramePhase.EngineStep)]
    [InlineData(FramePhase.Scene)]
    [InlineData(FramePhase.ImagePasses)]
    [InlineData(FramePhase.Ui)]
    [InlineData(FramePhase.Present)]
    public void Time_spent_in_a_part_of_the_frame_is_given_to_its_phase_and_the_phases_add_up_to_the_frame(FramePhase slow)
    {
        using var fixture = new EngineFixture();
        // The backend can only slow the phases that reach it. For EngineStep the wait comes from
        // the behaviour that BuildScene adds, which gets zero in the other cases.
        fixture.Engine.Rendering.Backend = new SlowBackend(slow, Delay);
        var records = Record(fixture.Engine.Profiler);
        BuildScene(slow == FramePhase.EngineStep ? Delay : TimeSpan.Zero);

        fixture.Step(2);

        // Two frames are stepped and only the second is judged, so work done once on the first
        // frame does not count.
        var record = records[^1];
        // The order must follow the numeric values of FramePhase, because the array is indexed
        // with (int)slow below. A phase added or moved in the enum has to be added or moved here
        // too.
        var phases = new[] { record.EngineStepMilliseconds, record.SceneMilliseconds, record.ImagePassesMilliseconds, record.UiMilliseconds, record.PresentMilliseconds };
        Assert.True(phases[(int)slow] >= Delay.TotalMilliseconds, $"{slow} took {phases[(int)slow]:F1} ms");
        Assert.Equal(phases.Max(), phases[(int)slow]);
        // Equal to six decimals, so the phases must cover the frame without a gap or an overlap;
        // time left outside them would show as a difference.
        Assert.Equal(record.Milliseconds, phases.Sum(), 6);
    }

    [Fact]
    public void A_record_carries_the_frame_the_scene_and_what_was_drawn()
    {
        // The scene is built by the definition's callback rather than by a direct call, so that
        // the record has the scene name "Reef" to carry.
        using var fixture = new EngineFixture(new SceneDefinition("Reef", _ => BuildScene(TimeSpan.Zero)));
        var backend = new RecordingBackend(640, 360);
        fixture.Engine.Rendering.Backend = backend;
        // Half scale makes the scene 320 by 180, so the filter's last pass has to enlarge it into
        // the 640 by 360 window.
        fixture.Engine.Rendering.RenderScale = 0.5f;
        var records = Record(fixture.Engine.Profiler);

        fixture.Step(3);

        // Numbers are taken relative to the first record, so frames 7, 8, 9 would read as 1, 2, 3.
        // The test asks for consecutive frames, not for a particular start.
        Assert.Equal([1L, 2L, 3L], records.Select(r => r.Frame - records[0].Frame + 1));
        var last = records[^1];
        Assert.Equal(last, fixture.Engine.Profiler.Last);
        Assert.Equal("Reef", last.Scene);
        Assert.Equal(1, last.Items);
        // The one item, the filter's two passes (the second writes the window) and the UI.
        Assert.Equal(1 + 2 + 1, last.DrawCalls);
        Assert.Equal(fixture.Engine.Ui.DrawList.Commands.Count, last.UiCommands);
        Assert.True(last.UiCommands > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void The_bytes_the_frame_allocated_on_the_main_thread_are_counted(int bytes)
    {
        using var fixture = new EngineFixture();
        var busy = new GameObject("Busy").AddComponent<BusyBehaviour>();
        var records = Record(fixture.Engine.Profiler);
        // Five frames go by first, so that what is allocated only while starting up stays out of
        // the sixth frame, the one measured.
        fixture.Step(5);

        busy.BytesToAllocate = bytes;
        fixture.Step();

        // The 200 bytes above the request leave room for overhead. With a request of 0 they are
        // the limit for the whole frame.
        Assert.InRange(records[^1].BytesAllocated, bytes, bytes + 200);
    }

    [Fact]
    public void The_mean_of_the_last_frames_averages_their_times_and_counts_and_adds_their_bytes()
    {
        using var fixture = new EngineFixture();
        var busy = new GameObject("Busy").AddComponent<BusyBehaviour>(b => b.BytesToAllocate = 1_000);
        var records = Record(fixture.Engine.Profiler);

        fixture.Step(4);
        // Four frames were recorded and three are asked for, so the oldest must stay out of the
        // mean.
        var mean = fixture.Engine.Profiler.Mean(3);

        var last3 = records.TakeLast(3).ToArray();
        Assert.Equal(last3.Average(r => r.Milliseconds), mean.Milliseconds, tolerance: 1e-9);
        Assert.Equal(last3.Average(r => r.EngineStepMilliseconds), mean.EngineStepMilliseconds, tolerance: 1e-9);
        // Bytes are a total, not an average: three frames that allocate 1,000 bytes each give at
        // least 3,000 here, while the times beside them are divided by three.
        Assert.Equal(last3.Sum(r => r.BytesAllocated), mean.BytesAllocated);
        Assert.Equal(records[^1].Frame, mean.Frame);
        // Asking for more frames than were recorded gives the mean of those there are: 100 is cut
        // to the 4 stepped above.
        Assert.Equal(fixture.Engine.Profiler.Mean(4).Milliseconds, fixture.Engine.Profiler.Mean(100).Milliseconds, tolerance: 1e-9);
    }

    [Fact]
    public void Only_the_last_frames_are_kept()
    {
        using var fixture = new EngineFixture();
        var records = Record(fixture.Engine.Profiler);

        // Ten frames more than the profiler holds, so the ten oldest must have been dropped from
        // Count and from the mean.
        fixture.Step(FrameProfiler.Kept + 10);

        Assert.Equal(FrameProfiler.Kept, fixture.Engine.Profiler.Count);
        var kept = records.TakeLast(FrameProfiler.Kept).ToArray();
        // The largest int also checks that the requested count is limited before it is used,
        // without overflowing.
        Assert.Equal(kept.Average(r => r.Milliseconds), fixture.Engine.Profiler.Mean(int.MaxValue).Milliseconds, tolerance: 1e-9);
    }

    [Fact]
    public void The_stats_file_has_a_header_and_one_line_per_frame_in_the_records_own_figures()
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Rendering.Backend = new RecordingBackend();
        BuildScene(TimeSpan.Zero);
        var records = Record(fixture.Engine.Profiler);
        var text = new StringWriter();
        // The file listens from its construction until the end of this block. The text is read
        // only after disposal, when nothing can still be held back in it.
        using (new FrameStatsFile(text, fixture.Engine.Profiler))
        {
            fixture.Step(3);
        }

        // Only the header is trimmed of a carriage return. The record lines are compared as they
        // are, so they must end in a bare line feed.
        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(FrameStatsFile.Header, lines[0].TrimEnd('\r'));
        Assert.Equal(4, lines.Length);
        foreach (var (line, r) in lines.Skip(1).Zip(records))
        {
            // The column order is part of the format. Times and scale have three decimals, so
            // 12.34567 becomes 12.346, and the invariant culture keeps a decimal comma from
            // splitting a value into two columns.
            var expected = string.Join(',', new object[]
            {
                r.Frame, r.Scene, r.Milliseconds.ToString("F3", CultureInfo.InvariantCulture), r.EngineStepMilliseconds.ToString("F3", CultureInfo.InvariantCulture),
                r.SceneMilliseconds.ToString("F3", CultureInfo.InvariantCulture), r.ImagePassesMilliseconds.ToString("F3", CultureInfo.InvariantCulture),
                r.UiMilliseconds.ToString("F3", CultureInfo.InvariantCulture), r.PresentMilliseconds.ToString("F3", CultureInfo.InvariantCulture),
                r.DrawCalls, r.Items, r.UiCommands, r.BytesAllocated, ((double)r.RenderScale).ToString("F3", CultureInfo.InvariantCulture),
            }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));
            Assert.Equal(expected, line);
        }
    }

    [Fact]
    public void Writing_the_stats_file_allocates_nothing()
    {
        using var fixture = new EngineFixture();
        using var file = new FrameStatsFile(new StreamWriter(Stream.Null), fixture.Engine.Profiler);
        // The first hundred frames let buffers grow and code paths run once before the count
        // starts. No record list is hooked up here, as its growth would allocate as well.
        fixture.Step(100);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The list is returned empty and grows as frames are stepped, because the profiler's event
    /// appends to it directly.
    /// </summary>
    private static List<FrameRecord> Record(FrameProfiler profiler)
    {
        var records = new List<FrameRecord>();
        profiler.Recorded += records.Add;
        return records;
    }

    /// <summary>A camera with a two-pass filter looking at one box, and a canvas with one image.</summary>
    private static void BuildScene(TimeSpan busy)
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TwoPassStep>();
        var box = new GameObject("Box");
        // Five units along Z from the camera, which stays at the origin. The draw and item counts
        // expect this box to be in view.
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<MeshVisual>(v => (v.Mesh, v.Material) = (MeshGenerators.Box(Vector3.One), new Material(Shader.Lit)));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var image = new GameObject("Image");
        image.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        image.AddComponent<UiImage>();
        // Waits inside the engine's own step, so the time belongs to that phase and not to
        // drawing.
        new GameObject("Busy").AddComponent<BusyBehaviour>(b => b.Delay = busy);
    }
}
