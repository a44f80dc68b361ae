namespace Tidefin.Engine;

/// <summary>Replaces a file so that a crash part-way leaves the old file or the new one whole, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes a temporary file beside <paramref name="path"/>, flushes it to disk, optionally keeps the old file
    /// as ".bak", then renames the new one into place. IO failures reach the caller, which knows what to log.
    /// </summary>
    /// <param name="afterTemporaryWritten">Runs between writing the temporary file and the rename; lets tests simulate a crash there.</param>
    public static void Write(string path, Action<Stream> write, bool keepBackup, Action? afterTemporaryWritten = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }

        afterTemporaryWritten?.Invoke();
        if (keepBackup && File.Exists(path))
        {
            File.Copy(path, path + ".bak", overwrite: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
