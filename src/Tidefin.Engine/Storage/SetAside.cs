using System.Globalization;

namespace Tidefin.Engine;

/// <summary>
/// Keeps a file that could not be read beside it, as "NAME.unreadable-TIME" (or a good one a save would replace with
/// less, as "NAME.kept-TIME"), with "-2", "-3" and so on for more in the same second: a kept file is never written
/// over, by this run or by a later one.
/// </summary>
public static class SetAside
{
    /// <summary>The name's mark for a file that could not be read.</summary>
    internal const string UnreadableKind = "unreadable";

    /// <summary>The name's mark for a good file kept before a save would replace it with less.</summary>
    internal const string KeptKind = "kept";

    /// <summary>The name's mark for entries a save left out to stay within what the reader takes.</summary>
    internal const string LeftOutKind = "left-out";

    /// <summary>Renames the file to a kept name and returns that name. IO failures reach the caller.</summary>
    public static string Move(string path) => Move(path, DiskAccess.Real);

    internal static string Move(string path, DiskAccess disk) =>
        Claim(path, UnreadableKind, disk, candidate => disk.MoveToNew(path, candidate));

    /// <summary>Writes the bytes to a new kept file named after <paramref name="path"/> and returns its name.</summary>
    internal static string Keep(string path, ReadOnlySpan<byte> bytes, DiskAccess disk, string kind = UnreadableKind)
    {
        var content = bytes.ToArray();
        return Claim(path, kind, disk, candidate =>
        {
            var stream = disk.CreateNew(candidate);
            try
            {
                stream.Write(content);
                disk.FlushToDisk(stream);
                stream.Dispose();
            }
            catch
            {
                stream.Dispose();
                disk.Delete(candidate);
                throw;
            }
        });
    }

    /// <summary>Tries kept names in turn until <paramref name="take"/> succeeds on one that was free.</summary>
    private static string Claim(string path, string kind, DiskAccess disk, Action<string> take)
    {
        const int MaxAttempts = 1000;
        var stem = $"{path}.{kind}-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var candidate = attempt == 1 ? stem : $"{stem}-{attempt.ToString(CultureInfo.InvariantCulture)}";
            if (disk.Exists(candidate))
            {
                continue;
            }

            try
            {
                take(candidate);
                return candidate;
            }
            catch (IOException) when (disk.Exists(candidate))
            {
                // Taken between the look and the write; the next name is free.
            }
        }

        throw new IOException($"No free name to keep {path} under: {MaxAttempts} are taken.");
    }
}
