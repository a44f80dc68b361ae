using System.Text.Json;
using Tidefin.Engine;

/// <summary>Loads the shared progress record from the stored settings at start and writes it back.</summary>
public sealed class PersistentDataManager : Behaviour
{
    private const string GameDataKey = "GameData";

    public static PersistentDataManager instance = null!;

    public GameData gameData = null!;

    public void SaveData()
    {
        Settings.SetString(GameDataKey, Json.Write(gameData));
        Log.Info("GameData saved to stored settings: " + Settings.GetString(GameDataKey));
    }

    public void LoadData()
    {
        var text = Settings.GetString(GameDataKey);
        GameData? stored;
        try
        {
            stored = text.Length == 0 ? null : Json.Read<GameData>(text);
        }
        catch (JsonException error)
        {
            // The shared record keeps its values; the next save replaces the bad text.
            Log.Error($"GameData in stored settings could not be read: {error.Message}");
            return;
        }

        if (stored is null)
        {
            Log.Info("Game is played first time. No GameData found.");
            return;
        }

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

    private void GetInstance()
    {
        if (Exists(instance))
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        KeepAcrossLoads(GameObject);
    }
}
