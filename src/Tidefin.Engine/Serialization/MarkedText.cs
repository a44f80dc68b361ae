using System.Text;

namespace Tidefin.Engine;

/// <summary>
/// Text as bytes that may begin with a byte-order mark, as editors on some systems save it: the mark names the
/// encoding (UTF-8, or UTF-16 either way round) and is no part of the text. Without one the bytes are UTF-8.
/// </summary>
public static class MarkedText
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];
    private static readonly byte[] LittleEndianMark = [0xFF, 0xFE];
    private static readonly byte[] BigEndianMark = [0xFE, 0xFF];

    /// <summary>The text, with bytes that do not decode read as U+FFFD.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var encoding = EncodingOf(bytes, out var markLength);
        return encoding.GetString(bytes[markLength..]);
    }

    /// <summary>The text; throws <see cref="DecoderFallbackException"/> when some bytes do not decode.</summary>
    public static string DecodeStrictly(ReadOnlySpan<byte> bytes)
    {
        var encoding = EncodingOf(bytes, out var markLength);
        return Encoding.GetEncoding(encoding.CodePage, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback).GetString(bytes[markLength..]);
    }

    private static Encoding EncodingOf(ReadOnlySpan<byte> bytes, out int markLength)
    {
        (var encoding, markLength) =
            bytes.StartsWith(Utf8Mark) ? (Encoding.UTF8, Utf8Mark.Length)
            : bytes.StartsWith(LittleEndianMark) ? (Encoding.Unicode, LittleEndianMark.Length)
            : bytes.StartsWith(BigEndianMark) ? (Encoding.BigEndianUnicode, BigEndianMark.Length)
            : (Encoding.UTF8, 0);
        return encoding;
    }
}
