namespace Tidefin.Content.Replay;

/// <summary>
/// The run file's layout, shared by its writer and reader. Uncompressed: the four bytes "TFRN" and the format
/// version (16 bits). Then one Brotli stream: the header, the result, the frames, the presses and the keyframes.
/// Each frame is one byte saying which of its parts differ from the frame before, then those parts. The stream ends
/// with <see cref="EndMark"/>, so a file cut short is told from a whole one.
/// </summary>
internal static class RunFileLayout
{
    public static ReadOnlySpan<byte> Magic => "TFRN"u8;

    public const uint EndMark = 0x444E4521;

    public const byte Step = 0x01;
    public const byte Horizontal = 0x02;
    public const byte Vertical = 0x04;
    public const byte Jump = 0x08;
    public const byte Keys = 0x10;
    public const byte Buttons = 0x20;
    public const byte Pointer = 0x40;
    public const byte Window = 0x80;

    public const byte PointerDown = 0x01;
    public const byte PointerTapped = 0x02;

    /// <summary>A run file is small (well under 100 KB for a whole level); anything larger is not read.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    /// <summary>An hour of frames at 60 a second; a longer recording is not kept, and a file claiming more is refused.</summary>
    public const int MaxFrames = 216_000;

    public const int MaxPresses = 4_096;

    public const int MaxSplits = 256;

    public const int MaxTextBytes = 256;
}
