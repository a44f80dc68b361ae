/*
 * Builds the run files that the replay tests share. Make fills its frames by fixed formulas of the
 * frame number and uses a fixed date, so equal arguments give equal runs, and Bytes passes a run
 * through the real writer. Crafted and Header go round the writer and put down fields by hand, so
 * a test can store values no proper run has. Header repeats the file's field order, so a change to
 * the format must be made there too.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>Small run files made by hand: a run with every kind of frame part in it, its bytes, and bodies written field by field.</summary>
internal static class SampleRuns
{
    public const string Hash = "0123456789abcdef0123456789abcdef";

    public static RunFile Make(int level = 3, RunOutcome outcome = RunOutcome.Won, int hundredthsLeft = 4_321, string hash = Hash, int frames = 300)
    {
        var list = new List<InputFrame>();
        for (var i = 0; i < frames; i++)
        {
            // Held states and their edges agree: the key is held for frames 0 to 19 of every 40,
            // goes down on 0 and comes up on 20. The screen changes size at frame 150 and focus is
            // lost at frame 200 alone, so a run of 61 frames shows neither.
            list.Add(new InputFrame(
                StepSeconds: i % 7 == 0 ? 0.0171f : 1f / 60f,
                Horizontal: (short)((i * 37 % 200) - 100),
                Vertical: (short)(i > 100 ? 1024 : 0),
                Jump: (short)(i % 50 < 10 ? -1024 : 0),
                HeldKeys: i % 40 < 20 ? UInt128.One << 81 : UInt128.Zero,
                DownKeys: i % 40 == 0 ? UInt128.One << 81 : UInt128.Zero,
                UpKeys: i % 40 == 20 ? UInt128.One << 81 : UInt128.Zero,
                HeldButtons: (ushort)(i % 90 < 3 ? 1 : 0),
                DownButtons: (ushort)(i % 90 == 0 ? 1 : 0),
                PointerX: 100f + (i % 13),
                PointerY: 600f,
                PointerDown: i % 30 < 5,
                PointerTapped: i % 30 == 0,
                ScreenWidth: (ushort)(i < 150 ? 1280 : 1600),
                ScreenHeight: (ushort)(i < 150 ? 720 : 900),
                WindowFocused: i != 200));
        }

        // One keyframe per full 60 frames: 300 frames give five, and 61 give one, at frame 0.
        var keyframes = Enumerable.Range(0, frames / 60)
            .Select(k => new RunKeyframe(k * 60, k, new Vector3(k, 1.2f, -60f + k), Quaternion.CreateFromYawPitchRoll(k * 0.1f, 0f, 0f), new Vector3(0f, 0f, 5.5f), 12.5f))
            .ToArray();
        var header = new RunHeader("1.0.0", "abc123", level, hash, "autopilot", "Coral", new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc), new ClockState(12.5, 13.25, 0.0125, 1f, 777), 40);
        // A lost run gets 0 hundredths left, whatever the caller asked for.
        return new RunFile(header, new RunResult(outcome, outcome == RunOutcome.Won ? hundredthsLeft : 0, 61), list, [new TapePress(36, "Level HUD/Objective/ObjectiveOKButton")], keyframes, 0.6f, [1.5f, 3.25f]);
    }

    public static byte[] Bytes(RunFile run)
    {
        using var stream = new MemoryStream();
        RunFileWriter.Write(run, stream);
        return stream.ToArray();
    }

    /// <summary>A file with the right mark and version around a body written by hand.</summary>
    public static byte[] Crafted(Action<BinaryWriter> body, ushort version = RunFile.FormatVersion)
    {
        using var stream = new MemoryStream();
        stream.Write("TFRN"u8);
        stream.Write(BitConverter.GetBytes(version));
        // The writer closes first and then the Brotli stream, which writes its last block; bytes
        // taken before that would lack the end of the body.
        using (var brotli = new BrotliStream(stream, CompressionLevel.Fastest, leaveOpen: true))
        using (var writer = new BinaryWriter(brotli, Encoding.UTF8))
        {
            body(writer);
        }

        return stream.ToArray();
    }

    /// <summary>The body of <see cref="Make"/>'s header, up to the frame count.</summary>
    public static void Header(BinaryWriter writer, int level = 3)
    {
        // BinaryWriter puts a 7-bit encoded length before each string, the same prefix a test can
        // write alone to claim a huge text.
        writer.Write("1.0.0");
        writer.Write("abc123");
        writer.Write(level);
        writer.Write(Hash);
        writer.Write("hand");
        writer.Write("Coral");
        // The current time goes in here, so two crafted headers need not have equal bytes.
        writer.Write(DateTime.UtcNow.Ticks);
        // The type of each literal sets its width: 60 in place of 60L would write four bytes fewer
        // and shift the fields behind it.
        writer.Write(1d);
        writer.Write(1d);
        writer.Write(0d);
        writer.Write(1f);
        writer.Write(60L);
        writer.Write(0);
        writer.Write((byte)RunOutcome.Won);
        writer.Write(100);
        writer.Write(0);
    }
}
