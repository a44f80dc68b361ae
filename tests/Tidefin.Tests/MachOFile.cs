/*
 * Reads a Mach-O file's bytes and recomputes its page hashes to say whether its code signature
 * matches, without needing a Mac. SignatureProblem checks the header, has FindSignature walk the
 * load commands to the signature blob, looks there for the code directory and passes it to
 * CodeDirectoryProblem, which compares the hashes. The first problem found is returned as text,
 * and null means none was found. Header and load commands are read as little-endian, everything
 * inside the signature as big-endian.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tidefin.Tests;

/// <summary>
/// What a macOS arm64 loader checks before it runs a file: a thin 64-bit Mach-O for arm64, and a code signature
/// whose code directory's page hashes match the file's pages (an ad-hoc signature is only that).
/// </summary>
internal sealed class MachOFile
{
    private const uint Magic64 = 0xFEEDFACF;
    private const int Arm64 = 0x0100000C;
    private const uint CodeSignatureCommand = 0x1D;
    private const uint SuperBlobMagic = 0xFADE0CC0;
    private const uint CodeDirectoryMagic = 0xFADE0C02;
    private const uint AdHocFlag = 0x2;
    private const byte Sha256 = 2;

    private readonly byte[] _bytes;

    public MachOFile(byte[] bytes) => _bytes = bytes;

    /// <summary>
    /// The 64-bit header is 32 bytes long, so the length test comes first and keeps the header
    /// reads here and in FindSignature within the array.
    /// </summary>
    public bool IsArm64 => _bytes.Length > 32 && BinaryPrimitives.ReadUInt32LittleEndian(_bytes) == Magic64 && BinaryPrimitives.ReadInt32LittleEndian(_bytes.AsSpan(4)) == Arm64;

    /// <summary>2 for an executable, 6 for a dynamic library.</summary>
    public uint FileType => BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(12));

    /// <summary>Why the signature would not let the file run, or null when every page's hash matches.</summary>
    public string? SignatureProblem(bool mustBeAdHoc)
    {
        if (!IsArm64)
        {
            return "not a 64-bit arm64 Mach-O file";
        }

        // The pattern fails to match only when FindSignature returns null; otherwise it unpacks
        // the pair.
        if (FindSignature() is not var (offset, size))
        {
            return "no code signature";
        }

        var blob = _bytes.AsSpan(offset, size);
        if (BigEndian(blob, 0) != SuperBlobMagic)
        {
            return "the signature is no signature blob";
        }

        for (var i = 0; i < (int)BigEndian(blob, 8); i++)
        {
            // The count is at byte 8 and the index starts at 12, with 8 bytes per entry: a type,
            // then an offset from the blob's start. For i = 1 the offset is read at 12 + 8 + 4 =
            // 24.
            var at = (int)BigEndian(blob, 12 + (i * 8) + 4);
            if (BigEndian(blob, at) == CodeDirectoryMagic)
            {
                return CodeDirectoryProblem(blob[at..], mustBeAdHoc);
            }
        }

        return "the signature has no code directory";
    }

    private string? CodeDirectoryProblem(ReadOnlySpan<byte> directory, bool mustBeAdHoc)
    {
        var flags = BigEndian(directory, 12);
        var hashOffset = (int)BigEndian(directory, 16);
        var codeSlots = (int)BigEndian(directory, 28);
        var codeLimit = (int)BigEndian(directory, 32);
        var hashSize = directory[36];
        var hashType = directory[37];
        // The directory stores the page size as a power of two: 12 gives 4096 bytes.
        var pageSize = 1 << directory[39];
        if (mustBeAdHoc && (flags & AdHocFlag) == 0)
        {
            return "not ad-hoc signed";
        }

        if (hashType != Sha256 || hashSize != 32)
        {
            return $"page hashes of type {hashType}, not SHA-256";
        }

        // Rounds up, since a part page at the end has a hash too. With 4096-byte pages, 10000
        // bytes need 14095 / 4096 = 3 hashes.
        if (codeSlots != (codeLimit + pageSize - 1) / pageSize)
        {
            return $"{codeSlots} page hashes for {codeLimit} bytes";
        }

        for (var page = 0; page < codeSlots; page++)
        {
            var start = page * pageSize;
            // The last page is hashed only up to the code limit: in the same example page 2 starts
            // at 8192 and has 1808 bytes. Page starts count from the file's start, hash offsets
            // from the directory's.
            var hash = SHA256.HashData(_bytes.AsSpan(start, Math.Min(pageSize, codeLimit - start)));
            if (!hash.AsSpan().SequenceEqual(directory.Slice(hashOffset + (page * hashSize), hashSize)))
            {
                return $"page {page} does not match its hash";
            }
        }

        return null;
    }

    private (int Offset, int Size)? FindSignature()
    {
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(16));
        // Load commands follow the 32-byte header directly. Each starts with its type and its own
        // size, and that size leads to the next: a command of 72 bytes at 32 puts the next at 104.
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(at));
            if (command == CodeSignatureCommand)
            {
                return ((int)BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(at + 8)), (int)BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(at + 12)));
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(at + 4));
        }

        return null;
    }

    private static uint BigEndian(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
}
