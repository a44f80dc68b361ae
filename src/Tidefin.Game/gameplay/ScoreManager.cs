using Tidefin.Engine;

/// <summary>The player's total score, loaded from the stored settings when it starts.</summary>
public sealed class ScoreManager : Behaviour
{
    private const string ScoreKey = "Score";

    public int Score;
    public static ScoreManager Instance = null!;

    /// <summary>Written to disk at once, so a crash right after the change does not take it back.</summary>
    public void SaveScoreLocally()
    {
        Settings.SetInt(ScoreKey, Score);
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

    protected override void OnFirstFrame() => Instance.Score = Settings.GetInt(ScoreKey);
}
