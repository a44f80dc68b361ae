using Tidefin.Engine;

/// <summary>The player's coin count, loaded from the stored settings when it starts.</summary>
public sealed class CoinsManager : Behaviour
{
    private const string CoinsKey = "Coins";

    public int Coins;
    public static CoinsManager Instance = null!;

    public void SaveScoreLocally() => Settings.SetInt(CoinsKey, Coins);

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
