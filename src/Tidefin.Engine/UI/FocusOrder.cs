namespace Tidefin.Engine;

/// <summary>
/// Where the focus goes among controls laid out on screen: reading order (rows from the top, each row from the left;
/// a rectangle whose centre lies within the height of a row's first one is in that row) and the nearest one in a
/// direction, preferring those level with the current one.
/// </summary>
internal static class FocusOrder
{
    /// <summary>The indices of <paramref name="rects"/> in reading order.</summary>
    public static List<int> Reading(IReadOnlyList<UiRect> rects)
    {
        var byHeight = Enumerable.Range(0, rects.Count).OrderBy(i => rects[i].CenterY).ThenBy(i => rects[i].CenterX).ToList();
        var order = new List<int>(rects.Count);
        var row = new List<int>();
        UiRect leader = default;
        foreach (var index in byHeight)
        {
            var rect = rects[index];
            if (row.Count > 0 && (rect.CenterY < leader.Y || rect.CenterY > leader.Bottom))
            {
                order.AddRange(row.OrderBy(i => rects[i].CenterX));
                row.Clear();
            }

            if (row.Count == 0)
            {
                leader = rect;
            }

            row.Add(index);
        }

        order.AddRange(row.OrderBy(i => rects[i].CenterX));
        return order;
    }

    /// <summary>
    /// The index of the rectangle to move to from <paramref name="from"/> in a direction, or -1 when none lies that
    /// way. Among those whose centre lies that way, one that overlaps <paramref name="from"/> across the move (in the
    /// same row for left and right, the same column for up and down) wins over any that does not; then the nearest,
    /// with a step aside counting double.
    /// </summary>
    public static int Toward(UiRect from, IReadOnlyList<UiRect> rects, FocusMove move)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < rects.Count; i++)
        {
            var to = rects[i];
            var (ahead, aside, overlaps) = move switch
            {
                FocusMove.Left => (from.CenterX - to.CenterX, Math.Abs(to.CenterY - from.CenterY), to.Y < from.Bottom && to.Bottom > from.Y),
                FocusMove.Right => (to.CenterX - from.CenterX, Math.Abs(to.CenterY - from.CenterY), to.Y < from.Bottom && to.Bottom > from.Y),
                FocusMove.Up => (from.CenterY - to.CenterY, Math.Abs(to.CenterX - from.CenterX), to.X < from.Right && to.Right > from.X),
                _ => (to.CenterY - from.CenterY, Math.Abs(to.CenterX - from.CenterX), to.X < from.Right && to.Right > from.X),
            };
            if (ahead < 1f)
            {
                continue;
            }

            // Anything level with the current control beats anything off to the side.
            var score = ahead + (2f * aside) + (overlaps ? 0f : 1e6f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }
}
