namespace Tidefin.Engine;

/// <summary>Replaces a file so that a crash part-way leaves the old file or the new one whole, never half of one.</summary>
public static class AtomicFile
{
    private const string BackupSuffix = ".bak";
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes a temporary file beside <paramref name="path"/> and flushes it to disk; optionally keeps the old file
    /// as ".bak" the same way; renames the new one into place and flushes the folder where the system allows. Every temporary file has a
    /// name of its own, so two writers never share one. IO failures reach the caller, which knows what to log.
    /// </summary>
    /// <param name="afterTemporaryWritten">Runs between writing the temporary file and the rename; lets tests simulate a crash there.</param>
    /// <param name="folderSync">Flushes the folder after the rename, where the system needs it.</param>
    public static void Write(string path, Action<Stream> write, bool keepBackup, Action? afterTemporaryWritten = null, IFolderSync? folderSync = null) =>
        Write(path, write, keepBackup, afterTemporaryWritten, folderSync is null ? DiskAccess.Real : new DiskAccess(folderSync));

    /// <summary>The backup that <see cref="Write(string, Action{Stream}, bool, Action?)"/> keeps of a file.</summary>
    public static string BackupOf(string path) => path + BackupSuffix;

    internal static void Write(string path, Action<Stream> write, bool keepBackup, Action? afterTemporaryWritten, DiskAccess disk)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        disk.CreateFolder(folder);
        var temporary = WriteTemporary(full, write, disk);
        try
        {
            afterTemporaryWritten?.Invoke();
            if (keepBackup && disk.Exists(full))
            {
                var previous = disk.Read(full);
                var backup = WriteTemporary(BackupOf(full), stream => stream.Write(previous), disk);
                ReplaceOrDelete(backup, BackupOf(full), disk);
            }

            disk.Replace(temporary, full);
        }
        catch
        {
            TryDelete(temporary, disk);
            throw;
        }

        disk.FlushFolder(folder);
    }

    /// <summary>Removes temporary files a killed writer of this file left behind; the folder belongs to one game at a time.</summary>
    public static void RemoveLeftovers(string path) => RemoveLeftovers(path, DiskAccess.Real);

    internal static void RemoveLeftovers(string path, DiskAccess disk)
    {
        var full = Path.GetFullPath(path);
        try
        {
            foreach (var leftover in disk.Files(Path.GetDirectoryName(full)!, Path.GetFileName(full) + ".*" + TemporarySuffix).ToArray())
            {
                TryDelete(leftover, disk);
            }
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            // Leftovers only take room; the next start tries again.
        }
    }

    /// <summary>A new file named after the target, written and flushed to disk.</summary>
    internal static string WriteTemporary(string target, Action<Stream> write, DiskAccess disk)
    {
        var temporary = $"{target}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using var stream = disk.CreateNew(temporary);
            write(stream);
            disk.FlushToDisk(stream);
        }
        catch
        {
            TryDelete(temporary, disk);
            throw;
        }

        return temporary;
    }

    private static void ReplaceOrDelete(string temporary, string target, DiskAccess disk)
    {
        try
        {
            disk.Replace(temporary, target);
        }
        catch
        {
            TryDelete(temporary, disk);
            throw;
        }
    }

    private static void TryDelete(string path, DiskAccess disk)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            // A temporary file that cannot be removed is removed at the next start.
        }
    }
}
