namespace Tidefin.Platform.Services;

/// <summary>One stored row of the leaderboard file.</summary>
internal sealed class LeaderboardRow
{
    public string UserId = string.Empty;
    public string UserName = string.Empty;
    public long Value;
}
