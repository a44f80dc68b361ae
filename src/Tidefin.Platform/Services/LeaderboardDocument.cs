namespace Tidefin.Platform.Services;

/// <summary>The leaderboard file: the board it belongs to and its rows.</summary>
internal sealed class LeaderboardDocument
{
    public string BoardId = string.Empty;
    public List<LeaderboardRow> Rows = [];
}
