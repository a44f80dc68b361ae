namespace Tidefin;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: a lock file held open, unshared, for the whole
/// run. The operating system lets go of it when the process ends in any way, so a crash never leaves the
/// folder locked. The file itself stays, empty; removing it on quit would let a third copy lock a file
/// that a second one is still opening.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tidefin.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? problem)
    {
        _file = file;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked although no other copy holds it; null when it is locked or nothing can be written there.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder for this run; false when another copy of the game holds it.</summary>
    public static bool TryTake(string folder, out DataFolderLock taken)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Read access is enough to hold the lock, and opens an existing lock file in a folder that cannot be written.
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), null);
            return true;
        }
        catch (IOException error) when (error.GetType() == typeof(IOException) && File.Exists(path))
        {
            taken = new DataFolderLock(null, null);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder where no lock file can even be made keeps no progress either, and the settings say so.
            taken = new DataFolderLock(null, File.Exists(path) ? $"{path}: {error.Message}" : null);
            return true;
        }
    }

    public void Dispose() => _file?.Dispose();
}
