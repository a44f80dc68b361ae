/*
 * Finds a walking route between two points on a NavigationGrid. FindPath snaps both ends to
 * walkable cells, Search runs A* and leaves back-links in _cameFrom, FindPath follows them from
 * goal to start, and PullStraight drops the points a clear line can skip. The arrays, queue and
 * lists are reused by each call, so an instance can run only one search at a time.
 */
using System.Numerics;

namespace Tidefin.Engine;

/// <summary>A* over a grid's cells, eight ways, never cutting a blocked corner; the path is then pulled straight where the grid allows.</summary>
internal sealed class GridPathfinder
{
    private static readonly (int Column, int Row)[] Steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavigationGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    /// <summary>
    /// A cell's _cost and _cameFrom count only where its stamp equals _search, so raising _search
    /// forgets the last search without clearing the arrays.
    /// </summary>
    private readonly int[] _stamp;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private readonly List<Vector3> _points = [];
    private int _search;

    public GridPathfinder(NavigationGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _cameFrom = new int[grid.CellCount];
        _stamp = new int[grid.CellCount];
    }

    /// <summary>Fills <paramref name="corners"/> with the points to walk through after <paramref name="from"/>, ending at <paramref name="to"/>.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var start = _grid.NearestWalkable(from);
        var goal = _grid.NearestWalkable(to);
        if (start < 0 || goal < 0 || !Search(start, goal))
        {
            return false;
        }

        // A target on a walkable cell is kept exactly, at the walker's height; otherwise the path
        // ends at the centre of the nearest walkable cell.
        var end = _grid.IsWalkable(_grid.CellAt(to)) ? to with { Y = from.Y } : _grid.CenterOf(goal, from.Y);
        _cells.Clear();
        for (var cell = goal; cell != start; cell = _cameFrom[cell])
        {
            _cells.Add(cell);
        }

        _cells.Reverse();
        _points.Clear();
        // Stops before the goal cell, whose centre is replaced by the end point. When start and
        // goal are the same cell, the end is the only point.
        for (var i = 0; i < _cells.Count - 1; i++)
        {
            _points.Add(_grid.CenterOf(_cells[i], from.Y));
        }

        _points.Add(end);
        PullStraight(from, _points, corners);
        return true;
    }

    private bool Search(int start, int goal)
    {
        _search++;
        _open.Clear();
        Visit(start, start, 0f);
        _open.Enqueue(start, Estimate(start, goal));
        while (_open.TryDequeue(out var cell, out var priority))
        {
            if (cell == goal)
            {
                return true;
            }

            // The queue cannot lower a priority, so a cell reached more cheaply is queued again;
            // its older entry now has too high a priority and is skipped. The small margin absorbs
            // float rounding.
            if (priority > _cost[cell] + Estimate(cell, goal) + 1e-4f)
            {
                continue;
            }

            var (column, row) = (cell % _grid.Columns, cell / _grid.Columns);
            foreach (var (dc, dr) in Steps)
            {
                var (nc, nr) = (column + dc, row + dr);
                if (!_grid.IsWalkable(nc, nr) || (dc != 0 && dr != 0 && (!_grid.IsWalkable(column + dc, row) || !_grid.IsWalkable(column, row + dr))))
                {
                    continue;
                }

                var next = (nr * _grid.Columns) + nc;
                var cost = _cost[cell] + (dc != 0 && dr != 0 ? MathF.Sqrt(2f) : 1f);
                if (_stamp[next] != _search || cost < _cost[next])
                {
                    Visit(next, cell, cost);
                    _open.Enqueue(next, cost + Estimate(next, goal));
                }
            }
        }

        return false;
    }

    private void Visit(int cell, int from, float cost)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _cameFrom[cell] = from;
    }

    private float Estimate(int cell, int goal)
    {
        var dx = Math.Abs((cell % _grid.Columns) - (goal % _grid.Columns));
        var dz = Math.Abs((cell / _grid.Columns) - (goal / _grid.Columns));
        // Length of the shortest eight-way route with nothing in the way: for 5 columns and 2
        // rows, 5 + 0.414 * 2 = 5.83, the same as 3 straight and 2 diagonal steps.
        return Math.Max(dx, dz) + ((MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz));
    }

    // Skips every corner that the walker can see past, so paths run straight across open water.
    private void PullStraight(Vector3 from, List<Vector3> points, List<Vector3> corners)
    {
        var anchor = from;
        var index = 0;
        while (index < points.Count)
        {
            var farthest = index;
            // Tries the far end first, so the first clear line skips the most points. With none
            // clear, the next point is taken, which keeps the loop advancing.
            for (var candidate = points.Count - 1; candidate > index; candidate--)
            {
                if (_grid.IsClearLine(anchor, points[candidate]))
                {
                    farthest = candidate;
                    break;
                }
            }

            corners.Add(points[farthest]);
            anchor = points[farthest];
            index = farthest + 1;
        }
    }
}
