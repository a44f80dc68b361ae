using Tidefin.Engine;

/// <summary>Loads the shared progress record from the stored settings at start and writes it back.</summary>
public sealed class PersistentDataManager : Behaviour
{
    private const string GameDataKey = "GameData";

    /// <summary>Where a stored record that could not be read whole is kept before the next save replaces it.</summary>
    public const string UnreadableGameDataKey = "GameData.unreadable";

    public static PersistentDataManager instance = null!;

    public GameData gameData = null!;

    /// <summary>
    /// Progress is written to disk at once: a crash after a win or a new name must not lose it. The line says what
    /// the settings hold; a warning after it says when the disk does not hold it yet.
    /// </summary>
    public void SaveData()
    {
        Settings.SetString(GameDataKey, Json.Write(gameData));
        var written = Settings.Save();
        Log.Info("GameData saved to stored settings: " + Settings.GetString(GameDataKey));
        if (!written && Settings.IsPersistent)
        {
            Log.Warning("GameData is not on disk yet: the settings file could not be written; the next save tries again.");
        }
    }

    public void LoadData()
    {
        var text = Settings.GetString(GameDataKey);
        var read = text.Length == 0 ? null : Json.ReadMembers<GameData>(text);
        if (read is null || (read.IsWhole && read.Record is null))
        {
            Log.Info("Game is played first time. No GameData found.");
            return;
        }

        if (read.IsUnreadable)
        {
            // The shared record keeps its values, and the text is kept where the next save cannot reach it.
            Log.Error($"GameData in stored settings could not be read: {read.Problem}; {KeepAside(text)}.");
            return;
        }

        if (!read.IsWhole)
        {
            var dropped = read.Dropped.Count > 0 ? string.Join(", ", read.Dropped) : "nothing by name";
            Log.Warning($"GameData in stored settings could not be read whole ({read.Problem}); dropped {dropped} and any text after a break, which load as missing; {KeepAside(text)}.");
        }

        if (read.Repeated.Count > 0)
        {
            Log.Warning($"GameData in stored settings gives {string.Join(", ", read.Repeated.Distinct())} more than once; took the last value.");
        }

        var stored = read.Record!;
        stored.LevelCompleted = WithinLevels(stored.LevelCompleted);
        Log.Info("GameData loaded from stored settings.");
        gameData.LevelCompleted = stored.LevelCompleted;
        gameData.TotalScores = stored.TotalScores;
        gameData.Coins = stored.Coins;
        gameData.PlayerName = stored.PlayerName;
        gameData.SetPlayerName = stored.SetPlayerName;
    }

    protected override void OnCreated() => GetInstance();

    protected override void OnFirstFrame()
    {
        // A duplicate is destroyed only at the end of its first frame; it must not reload the record.
        if (instance == this)
        {
            LoadData();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (instance == this)
        {
            SaveData();
        }
    }

    /// <summary>Keeps the stored text under a key of its own and in a file beside the settings, on disk before anything else is saved.</summary>
    private static string KeepAside(string text)
    {
        var file = Settings.KeepBeside(GameDataKey, text);
        Settings.SetString(UnreadableGameDataKey, text);
        Settings.Save();
        return file is null ? $"kept the text under \"{UnreadableGameDataKey}\"" : $"kept the text under \"{UnreadableGameDataKey}\" and in {file}";
    }

    private static int WithinLevels(int level)
    {
        var count = Enum.GetValues<Levels>().Length;
        var clamped = Math.Clamp(level, 0, count);
        if (clamped != level)
        {
            Log.Warning($"GameData in stored settings has LevelCompleted {level}, outside 0 to {count}; took {clamped}.");
        }

        return clamped;
    }

    private void GetInstance()
    {
        if (Exists(instance))
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        KeepAcrossLoads(GameObject);
        Settings.GuardRecord(GameDataKey, static text => Json.ReadMembers<GameData>(text).IsWhole);
    }
}
