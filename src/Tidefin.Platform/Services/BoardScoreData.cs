namespace Tidefin.Platform.Services;

/// <summary>The answer to a score load: invalid when the player is signed out or the board is unknown.</summary>
public sealed record BoardScoreData(bool IsValid, string BoardId, BoardEntry? PlayerScore, IReadOnlyList<BoardEntry> Scores);
