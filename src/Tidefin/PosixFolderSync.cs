using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// Flushes a folder's entries to disk with an fsync of the folder itself, which Linux and macOS need for a
/// rename to survive a power cut and which .NET has no call for. Windows journals renames on its own.
/// </summary>
internal sealed class PosixFolderSync : IFolderSync
{
    private const int ReadOnly = 0;

    /// <summary>The system's folder flush, or null where none is needed.</summary>
    public static IFolderSync? ForThisSystem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? new PosixFolderSync() : null;

    public void Flush(string folder)
    {
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            return;
        }

        // A folder that cannot be flushed still holds the renamed file; the flush only narrows a power cut's window.
        _ = Sync(handle);
        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int handle);
}
