/*
 * Creates a fixed pool of rows once, hidden, and fills them from a BoardScreen when a different
 * one arrives. OverlayView calls Show every frame, so the usual pass only sets visibility and
 * returns. When the board changes, Show decides whether the player needs the extra last row,
 * passes each row through Fill, and resizes the card to match. The close control only tells the
 * board to close; the card disappears once the overlay hands Show a null.
 */
using System.Numerics;
using Tidefin.Engine;
using Tidefin.Platform.Services;
using RowParts = (Tidefin.Engine.UiLayout Row, Tidefin.Engine.UiImage Back, Tidefin.Engine.UiText Rank, Tidefin.Engine.UiText Name, Tidefin.Engine.UiText Value);

namespace Tidefin.Platform.Drawing;

/// <summary>The leaderboard screen: the top ten, the player's row in gold (also below the ten), a close control.</summary>
internal sealed class BoardCard
{
    private const float RowHeight = 40f;
    /// <summary>
    /// The rows for the best entries plus one, always the last, reserved for a player who is not
    /// among them.
    /// </summary>
    private const int RowCount = BoardScreen.TopRowCount + 1;

    private const float CardWidth = 760f;
    private const float TopOfRows = 100f;

    private readonly OverlayColors _colors;
    private readonly UiLayout _root;
    private readonly UiLayout _card;
    private readonly List<RowParts> _rows = [];
    private BoardScreen? _board;

    public BoardCard(Transform parent, OverlayColors colors)
    {
        _colors = colors;
        _root = UiParts.Box(parent, "Leaderboard", UiAnchor.Stretch, Vector2.Zero);
        UiParts.Image(_root, colors.Backdrop);
        var card = _card = UiParts.Box(_root.Transform, "Card", UiAnchor.Center, new Vector2(CardWidth, 640f));
        UiParts.Image(card, colors.Card, cornerRadius: 28f, shadow: true);
        UiParts.Text(UiParts.Box(card.Transform, "Title", UiAnchor.Top, new Vector2(600f, 80f), new Vector2(0f, 12f)), 44f, colors.Accent, text: "Leaderboard");
        for (var i = 0; i < RowCount; i++)
        {
            // Only the reserved last row is pushed down, to set it apart from the ranking. With
            // ten top rows it starts at 100 + 10 * 40 + 12 = 512. The same 12 is added to the
            // card's height in Show, so the two must change together.
            var gap = i == BoardScreen.TopRowCount ? 12f : 0f;
            var row = UiParts.Box(card.Transform, $"Row {i + 1}", UiAnchor.Top, new Vector2(680f, RowHeight - 4f), new Vector2(0f, TopOfRows + (i * RowHeight) + gap));
            var back = UiParts.Image(row, colors.Deep, cornerRadius: 10f);
            var rank = UiParts.Text(UiParts.Box(row.Transform, "Rank", UiAnchor.Left, new Vector2(80f, RowHeight), new Vector2(16f, 0f)), 24f, colors.SoftText, TextAlignment.Left);
            var name = UiParts.Text(UiParts.Box(row.Transform, "Name", UiAnchor.Left, new Vector2(400f, RowHeight), new Vector2(100f, 0f)), 24f, colors.Text, TextAlignment.Left);
            var value = UiParts.Text(UiParts.Box(row.Transform, "Score", UiAnchor.Right, new Vector2(200f, RowHeight), new Vector2(-16f, 0f)), 24f, colors.Text, TextAlignment.Right);
            _rows.Add((row, back, rank, name, value));
        }

        UiParts.CloseControl(card.Transform, colors, () => _board?.Close());
        _root.GameObject.SetActive(false);
    }

    public void Show(BoardScreen? board)
    {
        _root.GameObject.SetActive(board is not null);
        // Rows are filled once per board instance, not every frame. A null is remembered too, so a
        // board that is closed and then shown again is filled afresh.
        if (board == _board)
        {
            return;
        }

        _board = board;
        if (board is null)
        {
            return;
        }

        // The ten best, then the player's own row when it is not among them.
        var playerBelow = board.PlayerRow is { } player && !board.TopRows.Any(board.IsPlayer) ? player : null;
        // Every pooled row is visited, including those past the end of a short board:
        // ElementAtOrDefault gives null there, and Fill hides the row instead of leaving the
        // previous board's entry in it.
        for (var i = 0; i < _rows.Count; i++)
        {
            var entry = i < BoardScreen.TopRowCount ? board.TopRows.ElementAtOrDefault(i) : playerBelow;
            Fill(_rows[i], entry, board);
        }

        // The card fits the rows it shows, with the player's row and its gap when it sits below the ten.
        var rows = playerBelow is null ? Math.Min(board.TopRows.Count, BoardScreen.TopRowCount) : RowCount;
        // Three entries with no separate player row give 100 + 3 * 40 + 28 = 248. With the player
        // below, all eleven rows are counted even if the top ones are not full, because the last
        // row's position is fixed: 100 + 440 + 12 + 28 = 580.
        _card.Size = new Vector2(CardWidth, TopOfRows + (rows * RowHeight) + (playerBelow is null ? 0f : 12f) + 28f);
    }

    /// <summary>
    /// Rows are reused between boards, so both the player's and the ordinary colours are set each
    /// time; setting only the highlight would leave it on a row that later holds someone else.
    /// </summary>
    private void Fill(RowParts row, BoardEntry? entry, BoardScreen board)
    {
        row.Row.GameObject.SetActive(entry is not null);
        if (entry is null)
        {
            return;
        }

        var isPlayer = board.IsPlayer(entry);
        var ink = isPlayer ? _colors.Deep : _colors.Text;
        row.Back.Color = isPlayer ? _colors.Accent : _colors.Deep;
        row.Rank.Text = $"{entry.Rank}.";
        row.Rank.Color = isPlayer ? _colors.Deep : _colors.SoftText;
        row.Name.Text = entry.UserName;
        row.Name.Color = ink;
        row.Value.Text = entry.FormattedValue;
        row.Value.Color = ink;
    }
}
