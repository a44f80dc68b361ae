using Tidefin.Engine;

/// <summary>The player's coin count, loaded from the stored settings when it starts.</summary>
public sealed class CoinsManager : Behaviour
{
    private const string CoinsKey = "Coins";

    public int Coins;
    public static CoinsManager Instance = null!;

    /// <summary>Written to disk at once, so a crash right after the change does not take it back.</summary>
    public void SaveScoreLocally()
    {
        Settings.SetInt(CoinsKey, Coins);
        Settings.Save();
    }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
        {
            Instance = this;
        }

        KeepAcrossLoads(GameObject);
    }

    protected override void OnFirstFrame() => Coins = Settings.GetInt(CoinsKey);
}
