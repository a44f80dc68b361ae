using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// The run files in the data folder's "runs" folder: the last run as "last.tfrun" and each level's best as
/// "level-N-best.tfrun", written like the settings (a temporary file flushed and renamed into place). Nothing else
/// there ends in ".tfrun": anything else is pruned. A best that cannot be read is set aside, never overwritten
/// unread; a new run replaces the best only when it beats it.
/// </summary>
public sealed class RunStore(string dataFolder, IFolderSync? folderSync = null)
{
    public const string FolderName = "runs";
    public const string LastName = "last" + RunFile.Extension;

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public string LastPath => Path.Combine(Folder, LastName);

    public static RunStore OfRun() => new(GameEngine.Current.Options.Folders.Data, GameEngine.Current.Options.FolderSync);

    public static string BestName(int level) => $"level-{level}-best{RunFile.Extension}";

    public string BestPath(int level) => Path.Combine(Folder, BestName(level));

    /// <summary>The level's best run on this machine, when there is a readable one of this level as built now.</summary>
    public RunFile? Best(int level, string levelHash)
    {
        var path = BestPath(level);
        if (!File.Exists(path))
        {
            return null;
        }

        var read = RunFileReader.Read(path);
        return read.Run is { } run && run.Header.Level == level && run.Header.LevelHash == levelHash ? run : null;
    }

    /// <summary>The level's best won run kept here, however the level was built when it was swum; null when there is none to read.</summary>
    public RunFile? BestWon(int level)
    {
        var path = BestPath(level);
        return File.Exists(path) && RunFileReader.Read(path).Run is { Result.IsWon: true } run && run.Header.Level == level ? run : null;
    }

    /// <summary>Keeps the run as the last one and, when it beats the level's best, as the best; whether it became the best. Never throws.</summary>
    public bool Keep(RunFile run)
    {
        ArgumentNullException.ThrowIfNull(run);
        try
        {
            Write(LastPath, run);
            var newBest = run.Beats(BestToBeat(run.Header));
            if (newBest)
            {
                Write(BestPath(run.Header.Level), run);
            }

            Prune();
            return newBest;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"The run could not be kept in {Folder}: {error.Message}");
            return false;
        }
    }

    /// <summary>The best a new run of the level must beat: none when there is none of this level as built now; one that cannot be read is set aside first.</summary>
    private RunFile? BestToBeat(RunHeader header)
    {
        var path = BestPath(header.Level);
        if (!File.Exists(path))
        {
            return null;
        }

        var read = RunFileReader.Read(path);
        if (read.Run is not { } best)
        {
            var kept = SetAside.Move(path);
            Log.Warning($"{read.Problem} It is kept as {Path.GetFileName(kept)}.");
            return null;
        }

        return best.Header.Level == header.Level && best.Header.LevelHash == header.LevelHash ? best : null;
    }

    private void Write(string path, RunFile run)
    {
        AtomicFile.RemoveLeftovers(path);
        AtomicFile.Write(path, stream => RunFileWriter.Write(run, stream), keepBackup: false, folderSync: folderSync);
    }

    private void Prune()
    {
        var kept = new HashSet<string>(StringComparer.Ordinal) { LastName };
        for (var level = LevelNumbers.First; level <= LevelNumbers.Count; level++)
        {
            kept.Add(BestName(level));
        }

        foreach (var file in Directory.EnumerateFiles(Folder, "*" + RunFile.Extension).ToArray())
        {
            if (!kept.Contains(Path.GetFileName(file)))
            {
                File.Delete(file);
            }
        }
    }
}
