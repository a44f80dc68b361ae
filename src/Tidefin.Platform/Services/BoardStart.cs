namespace Tidefin.Platform.Services;

/// <summary>Where a page of leaderboard rows starts.</summary>
public enum BoardStart
{
    /// <summary>The best scores first.</summary>
    Top,

    /// <summary>The rows around the signed-in player's own.</summary>
    PlayerCentred,
}
