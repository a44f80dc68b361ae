/*
 * Checks the run file format from both ends: a sample run must survive writing and reading, and a
 * table of cut, foreign and hand-written files must be turned away. SampleRuns supplies the runs,
 * their bytes and the crafted bodies, which put one bad field behind a good mark, version and
 * compression. The reader is called with bytes in most tests and with a path in one, where the
 * refusal has to name the file. The last test puts a bound on the stored size of a long run whose
 * input hardly ever repeats.
 */
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>The run file's writer and reader: what is written comes back whole, and whatever else a file may hold is refused in one line.</summary>
public sealed class RunFileTests
{
    [Fact]
    public void A_run_written_and_read_back_is_the_same_run_to_the_bit()
    {
        var run = SampleRuns.Make();

        var read = RunFileReader.Read(SampleRuns.Bytes(run));

        // Checked before the run is touched, so a refusal fails the test with its reason and not
        // with a null reference.
        Assert.Equal(string.Empty, read.Problem);
        var back = read.Run!;
        Assert.Equal(run.Header, back.Header);
        Assert.Equal(run.Result, back.Result);
        // Lists are compared element by element and with no tolerance, so a frame that comes back
        // rounded fails.
        Assert.Equal(run.Frames, back.Frames);
        Assert.Equal(run.Presses, back.Presses);
        Assert.Equal(run.Keyframes, back.Keyframes);
        Assert.Equal(run.PlayStartSeconds, back.PlayStartSeconds);
        Assert.Equal(run.Splits, back.Splits);
    }

    public static TheoryData<string, byte[]> Refused()
    {
        var good = SampleRuns.Bytes(SampleRuns.Make());
        var otherVersion = (byte[])good.Clone();
        // Byte 4 follows the four-byte mark and is the low byte of the version. The change is made
        // on a clone because the cut rows below slice the good bytes.
        otherVersion[4] = 9;
        // This is 4,194,305 bytes, one more than 4 MiB. The mark and a version byte are filled in
        // so that a missing mark is not what gets it refused.
        var huge = new byte[(4 * 1024 * 1024) + 1];
        "TFRN"u8.CopyTo(huge);
        huge[4] = 1;
        // Crafted rows write fields in file order: Header covers all that precedes the frame
        // count, then comes the count, and the step rows go on with a count of 1, one byte and the
        // step as a float. The gigabyte row writes only a string's length prefix, 1,073,741,824,
        // with no text behind it. The "random" bytes come from a formula (0, 73, 146, 219, 41 and
        // so on), so they are the same on every run.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a run file", "{\"level\":3}"u8.ToArray() },
            { "another format version", otherVersion },
            { "cut after the version", good[..6] },
            { "cut short halfway", good[..(good.Length / 2)] },
            { "cut a few bytes short", good[..^4] },
            { "larger than a run file can be", huge },
            { "a header claiming two billion frames", SampleRuns.Crafted(w => { SampleRuns.Header(w); w.Write(int.MaxValue); }) },
            { "a header claiming a negative frame count", SampleRuns.Crafted(w => { SampleRuns.Header(w); w.Write(-1); }) },
            { "a text claiming a gigabyte", SampleRuns.Crafted(w => w.Write7BitEncodedInt(1 << 30)) },
            { "a level there is not", SampleRuns.Crafted(w => SampleRuns.Header(w, level: 11)) },
            { "a step longer than a frame can be", SampleRuns.Crafted(w => { SampleRuns.Header(w); w.Write(1); w.Write((byte)1); w.Write(5f); }) },
            { "a step that is not a number", SampleRuns.Crafted(w => { SampleRuns.Header(w); w.Write(1); w.Write((byte)1); w.Write(float.NaN); }) },
            { "random bytes after the mark", [.. "TFRN"u8.ToArray(), 1, 0, .. Enumerable.Range(0, 400).Select(i => (byte)(i * 73 % 251))] },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_refused_with_one_line(string what, byte[] bytes)
    {
        var read = RunFileReader.Read(bytes);

        // Assert.True is used for its message: a failure then names the row that was read when it
        // should have been refused.
        Assert.True(read.Run is null, what);
        Assert.NotEmpty(read.Problem);
        Assert.DoesNotContain('\n', read.Problem);
    }

    [Fact]
    public void Another_format_version_is_named_in_its_refusal()
    {
        var bytes = SampleRuns.Bytes(SampleRuns.Make());
        // Only the low version byte changes and the high one stays 0, so the reader sees 7 in a
        // file that is otherwise whole.
        bytes[4] = 7;

        Assert.Equal($"is of format version 7; this game reads version {RunFile.FormatVersion} only.", RunFileReader.Read(bytes).Problem);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_refused_with_its_path()
    {
        var missing = Path.Combine(TestFolders.Fresh(), "gone.tfrun");

        var read = RunFileReader.Read(missing);

        Assert.Null(read.Run);
        // The wording after the colon is left open; the path and the phrase before it are fixed.
        Assert.StartsWith($"The run file {missing} cannot be read:", read.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_longest_level_swum_to_its_last_second_with_a_gamepad_at_an_uneven_frame_rate_stays_under_100_KB()
    {
        // Level 10's whole budget plus a fly-over and a pause, at 60 frames a second, every frame's step and every
        // axis different from the last, as a stick and a window's clock give them.
        var random = new Random(30);
        var steps = new StepQuantiser();
        var frames = new List<InputFrame>();
        float x = 0f, y = 0f, jump = 0f;
        // 270 seconds at 60 frames each make 16,200 frames.
        for (var i = 0; i < (240 + 30) * 60; i++)
        {
            // Each axis takes a random walk, moving at most 0.05 a frame and held within -1 to 1,
            // so neighbouring values are close but seldom equal.
            x = Math.Clamp(x + ((float)random.NextDouble() - 0.5f) * 0.1f, -1f, 1f);
            y = Math.Clamp(y + ((float)random.NextDouble() - 0.5f) * 0.1f, -1f, 1f);
            jump = Math.Clamp(jump + ((float)random.NextDouble() - 0.5f) * 0.1f, -1f, 1f);
            // The step is a sixtieth of a second give or take one millisecond, about 15.7 to 17.7
            // ms. Keys, buttons, pointer and screen stay constant, so the size comes mainly from
            // the step and the three axes.
            frames.Add(new InputFrame(
                StepSeconds: steps.Next((1d / 60d) + ((random.NextDouble() - 0.5d) * 0.002d)),
                Horizontal: InputFrame.AxisToSteps(x),
                Vertical: InputFrame.AxisToSteps(y),
                Jump: InputFrame.AxisToSteps(jump),
                HeldKeys: 0,
                DownKeys: 0,
                UpKeys: 0,
                HeldButtons: 0,
                DownButtons: 0,
                PointerX: 640f,
                PointerY: 360f,
                PointerDown: false,
                PointerTapped: false,
                ScreenWidth: 1280,
                ScreenHeight: 720,
                WindowFocused: true));
        }

        var sample = SampleRuns.Make(level: 10);
        // One keyframe for every 60 frames: the last is at frame 16,140, still inside the run.
        var keyframes = Enumerable.Range(0, 270)
            .Select(k => new RunKeyframe(k * 60, k, new(random.NextSingle() * 40f, random.NextSingle() * 9f, random.NextSingle() * 90f), new(0f, random.NextSingle(), 0f, 1f), new(random.NextSingle(), 0f, random.NextSingle() * 6f), random.NextSingle() * 20f))
            .ToArray();
        var run = sample with { Frames = frames, Keyframes = keyframes };

        var size = SampleRuns.Bytes(run).Length;

        // 102,400 bytes over 16,200 frames leave about 6.3 bytes a frame, keyframes and header
        // included. The lower bound rules out an empty file.
        Assert.InRange(size, 1, 100 * 1024);
    }
}
