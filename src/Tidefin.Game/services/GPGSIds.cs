using Tidefin.Platform;

/// <summary>Resource identifiers issued by the game-services platform for this build.</summary>
public static class GPGSIds
{
    public const string leaderboard_score = StandInSettings.DefaultLeaderboardId;
}
