namespace Tidefin.Engine;

/// <summary>
/// The file operations the stores make, in one place, so that tests can make them fail the way a locked
/// folder, an unreadable file or a full disk would (which a test run as the superuser cannot arrange).
/// </summary>
internal class DiskAccess(IFolderSync? folderSync = null)
{
    public static DiskAccess Real { get; } = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual bool IsFolder(string path) => Directory.Exists(path);

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>A new file for writing; fails when the name is taken, so nothing is ever written over by accident.</summary>
    public virtual Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Makes what was written to a stream of <see cref="CreateNew"/> durable before the file is renamed into place.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    /// <summary>Renames a file over another, in one step.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Renames a file to a name that must not be taken.</summary>
    public virtual void MoveToNew(string from, string to) => File.Move(from, to, overwrite: false);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual IEnumerable<string> Files(string folder, string pattern) => Directory.EnumerateFiles(folder, pattern);

    /// <summary>Makes the renames in a folder durable, where the system needs it; see <see cref="IFolderSync"/>.</summary>
    public virtual void FlushFolder(string folder) => folderSync?.Flush(folder);

    /// <summary>The exceptions that mean a file operation failed, as opposed to a fault of ours.</summary>
    public static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;
}
