/*
 * Picks the save and log folders by trying a given override first, then Windows, then macOS, and
 * treats any other system by the XDG convention. It only works out paths and creates no folder.
 */
namespace Tidefin.Engine;

/// <summary>Where the game keeps its saves and its log on each desktop system.</summary>
public sealed record AppFolders(string Data, string Logs)
{
    private const string AppName = "tidefin";

    /// <summary>The user's folders, or one folder for both when a data folder is given.</summary>
    public static AppFolders Resolve(string? dataDirectoryOverride)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectoryOverride))
        {
            // A relative override is pinned to the working directory of this moment, so a later
            // change of directory does not move the folders.
            var full = Path.GetFullPath(dataDirectoryOverride);
            return new AppFolders(full, full);
        }

        if (OperatingSystem.IsWindows())
        {
            return new AppFolders(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tidefin"),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tidefin", "Logs"));
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return new AppFolders(
                Path.Combine(home, "Library", "Application Support", "Tidefin"),
                Path.Combine(home, "Library", "Logs", "Tidefin"));
        }

        // With neither variable set and a home of /home/u, this gives /home/u/.local/share/tidefin
        // and /home/u/.local/state/tidefin.
        return new AppFolders(
            Path.Combine(XdgFolder("XDG_DATA_HOME", home, ".local/share"), AppName),
            Path.Combine(XdgFolder("XDG_STATE_HOME", home, ".local/state"), AppName));
    }

    private static string XdgFolder(string variable, string home, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        // The XDG rules call for absolute paths, so a relative value is ignored like a blank or
        // unset one.
        return !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }
}
