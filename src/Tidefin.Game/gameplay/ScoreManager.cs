using Tidefin.Engine;

/// <summary>The player's total score, loaded from the stored settings when it starts.</summary>
public sealed class ScoreManager : Behaviour
{
    private const string ScoreKey = "Score";

    public int Score;
    public static ScoreManager Instance = null!;

    /// <summary>
    /// Written to disk by the end of this frame, in the same write as the record a win saves after it, so a crash
    /// never keeps the score of a win without its unlock.
    /// </summary>
    public void SaveScoreLocally()
    {
        Settings.SetInt(ScoreKey, Score);
        Settings.SaveAtFrameEnd();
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
