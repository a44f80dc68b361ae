/*
 * Turns a run file into a RunFile or a one-line refusal, keeping no state between calls. The path
 * overload loads the bytes and passes them to the byte overload, which checks the uncompressed
 * start and hands the decompressed stream to Body. Body reads forward only, so every read must
 * come in the order the file holds it, even where the value is checked later. Body returns a
 * refusal for a value that breaks a rule, while its helpers throw, and the byte overload turns
 * those exceptions into a refusal too.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// Reads a run file, checking everything before it is used: its size, its mark and format version, every count
/// against a limit before anything is made for it, texts by their length, every number's range. Whatever it finds
/// wrong it names in one line; it never throws for what a file holds.
/// </summary>
public static class RunFileReader
{
    /// <summary>
    /// A null path throws, as a caller's mistake; a missing file, an empty path or denied access
    /// comes back as a refusal.
    /// </summary>
    public static RunFileRead Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            // The length is asked for first, so an oversized file is turned away without being
            // loaded.
            var length = new FileInfo(path).Length;
            if (length > RunFileLayout.MaxFileBytes)
            {
                return RunFileRead.Refused($"The run file {path} is {length} bytes, more than a run file can be; it is not read.");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return RunFileRead.Refused($"The run file {path} cannot be read: {error.Message}");
        }

        var read = Read(bytes);
        return read.Run is null ? RunFileRead.Refused($"The run file {path} {read.Problem}") : read;
    }

    /// <summary>Reads a run from its bytes; a problem reads as the rest of a sentence after "The run file".</summary>
    public static RunFileRead Read(ReadOnlySpan<byte> bytes)
    {
        // Checked here as well because callers can pass bytes directly, and a file can grow
        // between the length check and the read.
        if (bytes.Length > RunFileLayout.MaxFileBytes)
        {
            return RunFileRead.Refused("is larger than a run file can be.");
        }

        // The length test comes first: with fewer than 4 + 2 = 6 bytes, the slices here and below
        // could run past the end.
        if (bytes.Length < RunFileLayout.Magic.Length + 2 || !bytes[..RunFileLayout.Magic.Length].SequenceEqual(RunFileLayout.Magic))
        {
            return RunFileRead.Refused("is not a run file.");
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[RunFileLayout.Magic.Length..]);
        // Must be settled before the body is read, since nothing in the body tells one layout from
        // another.
        if (version != RunFile.FormatVersion)
        {
            return RunFileRead.Refused($"is of format version {version}; this game reads version {RunFile.FormatVersion} only.");
        }

        try
        {
            // The compressed part starts at byte 6. It can unpack to far more than the file's
            // size, so the count and text limits, not the file limit, bound what is read from it.
            using var body = new BrotliStream(new MemoryStream(bytes[(RunFileLayout.Magic.Length + 2)..].ToArray()), CompressionMode.Decompress);
            using var reader = new BinaryReader(body, Encoding.UTF8);
            return Body(reader);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or EndOfStreamException or IOException or FormatException)
        {
            // Exceptions from the helpers read on from here, as in "is damaged: it claims 300
            // splits, more than 256." Any new exception type a helper can throw must be listed
            // above, or it escapes to the caller.
            return RunFileRead.Refused($"is damaged: {error.Message}");
        }
    }

    private static RunFileRead Body(BinaryReader reader)
    {
        // C# evaluates arguments from left to right, so their order here is the order in the file;
        // moving one changes which bytes it gets.
        var header = new RunHeader(
            Text(reader),
            Text(reader),
            reader.ReadInt32(),
            Text(reader),
            Text(reader),
            Text(reader),
            new DateTime(Ticks(reader), DateTimeKind.Utc),
            new ClockState(reader.ReadDouble(), reader.ReadDouble(), reader.ReadDouble(), reader.ReadSingle(), reader.ReadInt64()),
            reader.ReadInt32());
        if (!LevelNumbers.IsLevel(header.Level))
        {
            return RunFileRead.Refused($"names level {header.Level}, which there is not.");
        }

        // Finiteness is tested as well as sign because NaN < 0 is false and would pass the sign
        // tests alone.
        if (!double.IsFinite(header.StartClock.GameTime) || !double.IsFinite(header.StartClock.UnscaledTime) || !double.IsFinite(header.StartClock.PhysicsBacklog)
            || header.StartClock.GameTime < 0d || header.StartClock.FrameCount < 0L || !float.IsFinite(header.StartClock.TimeScale))
        {
            return RunFileRead.Refused("holds a start clock that cannot be.");
        }

        var outcome = reader.ReadByte();
        // The cast below accepts any number, so the byte is checked first; a new outcome numbered
        // above Won would be refused here.
        if (outcome > (byte)RunOutcome.Won)
        {
            return RunFileRead.Refused($"ends in an outcome ({outcome}) that there is not.");
        }

        var result = new RunResult((RunOutcome)outcome, reader.ReadInt32(), reader.ReadInt32());
        // The time is in hundredths of a second, so 6745 means 67.45 seconds; zero is allowed.
        if (result.HundredthsLeft < 0)
        {
            return RunFileRead.Refused("claims less than no time left.");
        }

        var frameCount = Count(reader, RunFileLayout.MaxFrames, "frames");
        // The claimed count only sets the starting capacity, up to 4096; beyond that the list
        // grows as frames really arrive, so a short file claiming 216,000 does not reserve room
        // for them.
        var frames = new List<InputFrame>(Math.Min(frameCount, 4096));
        // The first frame is read as changes from an all-zero one.
        var previous = default(InputFrame);
        for (var i = 0; i < frameCount; i++)
        {
            previous = Frame(reader, previous);
            // The step test is written as "not within range" so that NaN, which fails both
            // comparisons, is refused.
            if (!(previous.StepSeconds is >= 0f and <= Clock.MaximumStep) || !Axis(previous.Horizontal) || !Axis(previous.Vertical) || !Axis(previous.Jump))
            {
                return RunFileRead.Refused($"holds a frame ({i}) that cannot be.");
            }

            frames.Add(previous);
        }

        var pressCount = Count(reader, RunFileLayout.MaxPresses, "presses");
        var presses = new List<TapePress>(Math.Min(pressCount, 64));
        for (var i = 0; i < pressCount; i++)
        {
            var press = new TapePress(reader.ReadInt32(), Text(reader));
            // Presses may share a frame but may not go backwards; with no frames, no press is
            // valid.
            if (press.Frame < 0 || press.Frame >= frameCount || (presses.Count > 0 && press.Frame < presses[^1].Frame))
            {
                return RunFileRead.Refused($"holds a press at frame {press.Frame}, outside its frames or out of order.");
            }

            presses.Add(press);
        }

        // Keyframes must be on strictly rising frames, so there can be no more of them than
        // frames.
        var keyframeCount = Count(reader, frameCount, "keyframes");
        var keyframes = new List<RunKeyframe>(Math.Min(keyframeCount, 1024));
        for (var i = 0; i < keyframeCount; i++)
        {
            var key = new RunKeyframe(
                reader.ReadInt32(),
                reader.ReadSingle(),
                new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                reader.ReadSingle());
            // Frame numbers must rise, while seconds may repeat. NaN seconds slip through the
            // comparison and are caught by Finite.
            if (key.Frame < 0 || key.Frame >= frameCount || (keyframes.Count > 0 && (key.Frame <= keyframes[^1].Frame || key.Seconds < keyframes[^1].Seconds)) || !Finite(key))
            {
                return RunFileRead.Refused($"holds a keyframe ({i}) that cannot be.");
            }

            keyframes.Add(key);
        }

        var playStart = reader.ReadSingle();
        var splitCount = Count(reader, RunFileLayout.MaxSplits, "splits");
        var splits = new List<float>(splitCount);
        for (var i = 0; i < splitCount; i++)
        {
            var split = reader.ReadSingle();
            // Equal splits are accepted; only a step back in time is refused.
            if (!float.IsFinite(split) || split < 0f || (splits.Count > 0 && split < splits[^1]))
            {
                return RunFileRead.Refused($"holds a split ({i}) that cannot be.");
            }

            splits.Add(split);
        }

        // A misread count or part leaves the reader at the wrong place, where the mark is unlikely
        // to match. A stream that stops before the mark throws instead and is reported as damaged.
        if (!float.IsFinite(playStart) || reader.ReadUInt32() != RunFileLayout.EndMark)
        {
            return RunFileRead.Refused("does not end where its frames and keyframes say.");
        }

        return RunFileRead.Of(new RunFile(header, result, frames, presses, keyframes, playStart, splits));
    }

    /// <summary>
    /// Starts from a copy of the previous frame and overwrites only the flagged parts, read from
    /// the lowest bit to the highest. A parts byte of 0x03 is followed by a 4-byte step and a
    /// 2-byte horizontal value; 0x00 repeats the previous frame with nothing after it.
    /// </summary>
    private static InputFrame Frame(BinaryReader reader, in InputFrame previous)
    {
        var parts = reader.ReadByte();
        var frame = previous;
        if ((parts & RunFileLayout.Step) != 0)
        {
            frame = frame with { StepSeconds = reader.ReadSingle() };
        }

        if ((parts & RunFileLayout.Horizontal) != 0)
        {
            frame = frame with { Horizontal = reader.ReadInt16() };
        }

        if ((parts & RunFileLayout.Vertical) != 0)
        {
            frame = frame with { Vertical = reader.ReadInt16() };
        }

        if ((parts & RunFileLayout.Jump) != 0)
        {
            frame = frame with { Jump = reader.ReadInt16() };
        }

        if ((parts & RunFileLayout.Keys) != 0)
        {
            frame = frame with { HeldKeys = Bits(reader), DownKeys = Bits(reader), UpKeys = Bits(reader) };
        }

        if ((parts & RunFileLayout.Buttons) != 0)
        {
            frame = frame with { HeldButtons = reader.ReadUInt16(), DownButtons = reader.ReadUInt16() };
        }

        if ((parts & RunFileLayout.Pointer) != 0)
        {
            var x = reader.ReadSingle();
            var y = reader.ReadSingle();
            // One byte carries both pointer flags, so it is read once into a local: 0x03 means
            // down and tapped, 0x01 down only.
            var flags = reader.ReadByte();
            frame = frame with
            {
                PointerX = x,
                PointerY = y,
                PointerDown = (flags & RunFileLayout.PointerDown) != 0,
                PointerTapped = (flags & RunFileLayout.PointerTapped) != 0,
            };
        }

        if ((parts & RunFileLayout.Window) != 0)
        {
            frame = frame with { ScreenWidth = reader.ReadUInt16(), ScreenHeight = reader.ReadUInt16(), WindowFocused = reader.ReadBoolean() };
        }

        return frame;
    }

    /// <summary>
    /// The low half comes first in the file, but the constructor takes the high half first. Stored
    /// halves 0 then 1 give 2 to the power 64, not 1.
    /// </summary>
    private static UInt128 Bits(BinaryReader reader)
    {
        var low = reader.ReadUInt64();
        var high = reader.ReadUInt64();
        return new UInt128(high, low);
    }

    /// <summary>
    /// Widened to int because Math.Abs on the short -32768 throws an OverflowException, which Read
    /// does not catch.
    /// </summary>
    private static bool Axis(short steps) => Math.Abs((int)steps) <= InputFrame.AxisSteps;

    private static bool Finite(in RunKeyframe key) =>
        float.IsFinite(key.Seconds) && float.IsFinite(key.Position.X) && float.IsFinite(key.Position.Y) && float.IsFinite(key.Position.Z)
        && float.IsFinite(key.Rotation.X) && float.IsFinite(key.Rotation.Y) && float.IsFinite(key.Rotation.Z) && float.IsFinite(key.Rotation.W)
        && float.IsFinite(key.Velocity.X) && float.IsFinite(key.Velocity.Y) && float.IsFinite(key.Velocity.Z) && float.IsFinite(key.Thrust);

    private static long Ticks(BinaryReader reader)
    {
        var ticks = reader.ReadInt64();
        // The upper bound is DateTime.MaxValue's ticks. Past it the DateTime constructor would
        // throw an ArgumentOutOfRangeException, which Read does not catch.
        return ticks is >= 0L and <= 3155378975999999999L ? ticks : throw new InvalidDataException($"its date ({ticks} ticks) cannot be.");
    }

    private static int Count(BinaryReader reader, int limit, string what)
    {
        var count = reader.ReadInt32();
        // The limit itself is allowed: 256 splits pass, 257 throw.
        return count >= 0 && count <= limit ? count : throw new InvalidDataException($"it claims {count} {what}, more than {limit}.");
    }

    /// <summary>A text by its length, which is checked before anything is made for it.</summary>
    private static string Text(BinaryReader reader)
    {
        // The length counts UTF-8 bytes, not characters, and is stored seven bits to a byte,
        // lowest first: AC 02 is 44 + 2 * 128 = 300, which is refused.
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > RunFileLayout.MaxTextBytes)
        {
            throw new InvalidDataException($"it holds a text of {length} bytes, more than {RunFileLayout.MaxTextBytes}.");
        }

        var bytes = reader.ReadBytes(length);
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a text
        // cut short has to be found by comparing lengths.
        return bytes.Length == length ? Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException("it ends inside a text.");
    }
}
