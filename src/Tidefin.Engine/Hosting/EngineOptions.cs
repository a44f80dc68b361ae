namespace Tidefin.Engine;

/// <summary>What an engine starts with: its scenes, and where it keeps its files.</summary>
public sealed record EngineOptions(IReadOnlyList<SceneDefinition> BuildList, AppFolders Folders)
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "tidefin.log";

    public string SettingsPath => Path.Combine(Folders.Data, SettingsFileName);

    public string LogPath => Path.Combine(Folders.Logs, LogFileName);

    /// <summary>How saves make their renames durable; the executable gives the system's, tests none.</summary>
    public IFolderSync? FolderSync { get; init; }

    /// <summary>Where the run's lines go. The engine takes them over: it flushes them when the run ends and disposes those that are disposable.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>The crash report the last run left and no start has named yet; the main menu says where it is.</summary>
    public string? LastCrashReport { get; init; }
}
