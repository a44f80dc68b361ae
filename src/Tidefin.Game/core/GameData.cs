/// <summary>The player's saved progress. One shared instance exists; every holder points at it and changes it in place.</summary>
public sealed class GameData
{
    public int LevelCompleted;
    public int TotalScores;
    public int Coins;
    public string? PlayerName;
    public bool SetPlayerName;
}
