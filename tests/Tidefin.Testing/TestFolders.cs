namespace Tidefin.Testing;

/// <summary>Fresh temporary data folders for tests, one per use, so no test sees another's files.</summary>
public static class TestFolders
{
    public static string Fresh()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tidefin-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
