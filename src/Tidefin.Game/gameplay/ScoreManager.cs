using Tidefin.Engine;

/// <summary>The player's total score, loaded from the stored settings when it starts.</summary>
public sealed class ScoreManager : Behaviour
{
    private const string ScoreKey = "Score";

    public int Score;
    public static ScoreManager Instance = null!;

    public void SaveScoreLocally() => Settings.SetInt(ScoreKey, Score);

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
