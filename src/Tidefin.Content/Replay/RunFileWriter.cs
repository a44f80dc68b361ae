/*
 * Serialises a finished run to a caller's stream: an uncompressed magic and version, then one
 * Brotli-compressed body. Write sends the header, result, frames, presses, keyframes, play start
 * and splits in a fixed order, ending with a mark. The fields carry no names or tags, so a reader
 * must take them in exactly this order and with the same widths. Frames are stored as differences:
 * PartsChanged picks the groups that differ from the frame before, and WriteFrame writes only
 * those.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>Writes a run file in the layout of <see cref="RunFileLayout"/>.</summary>
public static class RunFileWriter
{
    public static void Write(RunFile run, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(RunFileLayout.Magic);
        // These two bytes stay outside the compression, so the version can be read before anything
        // is decompressed. The byte order is fixed, whatever the machine's own.
        Span<byte> version = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(version, RunFile.FormatVersion);
        stream.Write(version);
        // Both wrappers are disposed in reverse order when the method ends: the writer flushes
        // into Brotli, then Brotli writes its final block. The caller's stream stays open, and the
        // data is complete only once this method has returned.
        using var brotli = new BrotliStream(stream, CompressionLevel.SmallestSize, leaveOpen: true);
        using var writer = new BinaryWriter(brotli, Encoding.UTF8, leaveOpen: true);
        WriteHeader(writer, run.Header);
        writer.Write((byte)run.Result.Outcome);
        writer.Write(run.Result.HundredthsLeft);
        writer.Write(run.Result.EndScore);

        writer.Write(run.Frames.Count);
        // The first frame is compared with an all-default one, so a reader must start from the
        // same default to rebuild it.
        var previous = default(InputFrame);
        for (var i = 0; i < run.Frames.Count; i++)
        {
            WriteFrame(writer, run.Frames[i], previous);
            previous = run.Frames[i];
        }

        // Each list is preceded by its count, since nothing else marks where it ends; an empty
        // list is just a zero.
        writer.Write(run.Presses.Count);
        foreach (var press in run.Presses)
        {
            writer.Write(press.Frame);
            writer.Write(press.ControlPath);
        }

        writer.Write(run.Keyframes.Count);
        foreach (var key in run.Keyframes)
        {
            writer.Write(key.Frame);
            writer.Write(key.Seconds);
            writer.Write(key.Position.X);
            writer.Write(key.Position.Y);
            writer.Write(key.Position.Z);
            writer.Write(key.Rotation.X);
            writer.Write(key.Rotation.Y);
            writer.Write(key.Rotation.Z);
            writer.Write(key.Rotation.W);
            writer.Write(key.Velocity.X);
            writer.Write(key.Velocity.Y);
            writer.Write(key.Velocity.Z);
            writer.Write(key.Thrust);
        }

        // RunRecorder passes -1 here when play never began, and RunGhost shows no ghost for a
        // negative value.
        writer.Write(run.PlayStartSeconds);
        writer.Write(run.Splits.Count);
        foreach (var split in run.Splits)
        {
            writer.Write(split);
        }

        writer.Write(RunFileLayout.EndMark);
    }

    private static void WriteHeader(BinaryWriter writer, RunHeader header)
    {
        writer.Write(header.BuildVersion);
        writer.Write(header.Commit);
        writer.Write(header.Level);
        writer.Write(header.LevelHash);
        writer.Write(header.Driver);
        writer.Write(header.Skin);
        // Only the ticks are stored, not the kind of time, so the value is turned to UTC first and
        // must be read back as UTC.
        writer.Write(header.RecordedAt.ToUniversalTime().Ticks);
        writer.Write(header.StartClock.GameTime);
        writer.Write(header.StartClock.UnscaledTime);
        writer.Write(header.StartClock.PhysicsBacklog);
        writer.Write(header.StartClock.TimeScale);
        writer.Write(header.StartClock.FrameCount);
        writer.Write(header.StartScore);
    }

    /// <summary>
    /// The leading byte tells which groups follow. If only the step and pointer changed, the frame
    /// takes 14 bytes before compression: 1 for parts, 4 for the step, 8 for the two coordinates
    /// and 1 for the pointer flags. An unchanged frame takes 1.
    /// </summary>
    private static void WriteFrame(BinaryWriter writer, in InputFrame frame, in InputFrame previous)
    {
        var parts = PartsChanged(frame, previous);
        writer.Write(parts);
        if ((parts & RunFileLayout.Step) != 0)
        {
            writer.Write(frame.StepSeconds);
        }

        if ((parts & RunFileLayout.Horizontal) != 0)
        {
            writer.Write(frame.Horizontal);
        }

        if ((parts & RunFileLayout.Vertical) != 0)
        {
            writer.Write(frame.Vertical);
        }

        if ((parts & RunFileLayout.Jump) != 0)
        {
            writer.Write(frame.Jump);
        }

        if ((parts & RunFileLayout.Keys) != 0)
        {
            // A change in any one of the three sets writes them all, 48 bytes, because they share
            // one flag.
            Write(writer, frame.HeldKeys);
            Write(writer, frame.DownKeys);
            Write(writer, frame.UpKeys);
        }

        if ((parts & RunFileLayout.Buttons) != 0)
        {
            writer.Write(frame.HeldButtons);
            writer.Write(frame.DownButtons);
        }

        if ((parts & RunFileLayout.Pointer) != 0)
        {
            writer.Write(frame.PointerX);
            writer.Write(frame.PointerY);
            writer.Write((byte)((frame.PointerDown ? RunFileLayout.PointerDown : 0) | (frame.PointerTapped ? RunFileLayout.PointerTapped : 0)));
        }

        if ((parts & RunFileLayout.Window) != 0)
        {
            writer.Write(frame.ScreenWidth);
            writer.Write(frame.ScreenHeight);
            writer.Write(frame.WindowFocused);
        }
    }

    private static byte PartsChanged(in InputFrame frame, in InputFrame previous)
    {
        var parts = 0;
        // Comparing bits keeps the replayed step exact: 0 and -0 count as different, and a NaN
        // equals itself when its bits match.
        parts |= BitConverter.SingleToInt32Bits(frame.StepSeconds) != BitConverter.SingleToInt32Bits(previous.StepSeconds) ? RunFileLayout.Step : 0;
        parts |= frame.Horizontal != previous.Horizontal ? RunFileLayout.Horizontal : 0;
        parts |= frame.Vertical != previous.Vertical ? RunFileLayout.Vertical : 0;
        parts |= frame.Jump != previous.Jump ? RunFileLayout.Jump : 0;
        parts |= frame.HeldKeys != previous.HeldKeys || frame.DownKeys != previous.DownKeys || frame.UpKeys != previous.UpKeys ? RunFileLayout.Keys : 0;
        parts |= frame.HeldButtons != previous.HeldButtons || frame.DownButtons != previous.DownButtons ? RunFileLayout.Buttons : 0;
        parts |= BitConverter.SingleToInt32Bits(frame.PointerX) != BitConverter.SingleToInt32Bits(previous.PointerX)
            || BitConverter.SingleToInt32Bits(frame.PointerY) != BitConverter.SingleToInt32Bits(previous.PointerY)
            || frame.PointerDown != previous.PointerDown || frame.PointerTapped != previous.PointerTapped
            ? RunFileLayout.Pointer : 0;
        parts |= frame.ScreenWidth != previous.ScreenWidth || frame.ScreenHeight != previous.ScreenHeight || frame.WindowFocused != previous.WindowFocused
            ? RunFileLayout.Window : 0;
        // The flags must fit in eight bits; a higher one would be dropped here without an error.
        return (byte)parts;
    }

    /// <summary>
    /// Writes the low 64 bits first, then the high. With only bit 70 set, the halves are 0 and 64.
    /// </summary>
    private static void Write(BinaryWriter writer, UInt128 bits)
    {
        writer.Write((ulong)bits);
        writer.Write((ulong)(bits >> 64));
    }
}
