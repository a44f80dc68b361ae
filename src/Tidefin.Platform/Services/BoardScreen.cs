namespace Tidefin.Platform.Services;

/// <summary>The leaderboard screen while it is open: the top rows, the player's own row, and a close control.</summary>
public sealed class BoardScreen
{
    public const int TopRowCount = 10;

    private readonly Action<BoardScreen> _closed;

    internal BoardScreen(string boardId, IReadOnlyList<BoardEntry> topRows, BoardEntry? playerRow, Action<BoardScreen> closed)
    {
        BoardId = boardId;
        TopRows = topRows;
        PlayerRow = playerRow;
        _closed = closed;
    }

    public string BoardId { get; }

    public IReadOnlyList<BoardEntry> TopRows { get; }

    /// <summary>The player's own row, also when it is below the top rows; null when the player has no score yet.</summary>
    public BoardEntry? PlayerRow { get; }

    public bool IsOpen { get; private set; } = true;

    public bool IsPlayer(BoardEntry row) => PlayerRow is not null && row?.UserId == PlayerRow.UserId;

    public void Close()
    {
        if (IsOpen)
        {
            IsOpen = false;
            _closed(this);
        }
    }
}
