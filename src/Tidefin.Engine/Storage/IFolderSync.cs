namespace Tidefin.Engine;

/// <summary>
/// Makes the renames in a folder durable, so that a file renamed into place survives a power cut. The
/// executable gives the system's where it needs one; without it a rename is as durable as the system makes it.
/// </summary>
public interface IFolderSync
{
    /// <summary>Flushes the folder's entries to disk; a failure is the caller's to ignore, since the rename is done.</summary>
    void Flush(string folder);
}
