using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>
/// Walkable cells over a horizontal area, baked from the static colliders: a cell is blocked when any
/// static collider reaches into its column between the area's lower and upper height.
/// </summary>
public sealed class NavigationGrid
{
    private readonly bool[] _walkable;

    private NavigationGrid(Vector3 min, float cellSize, int columns, int rows, bool[] walkable)
    {
        Min = min;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        _walkable = walkable;
    }

    public Vector3 Min { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => Columns * Rows;

    public bool IsWalkable(int cell) => (uint)cell < (uint)_walkable.Length && _walkable[cell];

    public bool IsWalkable(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows && _walkable[(row * Columns) + column];

    /// <summary>The cell under a point, or -1 off the grid.</summary>
    public int CellAt(Vector3 point)
    {
        var column = (int)MathF.Floor((point.X - Min.X) / CellSize);
        var row = (int)MathF.Floor((point.Z - Min.Z) / CellSize);
        return column >= 0 && row >= 0 && column < Columns && row < Rows ? (row * Columns) + column : -1;
    }

    /// <summary>The centre of a cell at the height <paramref name="y"/>.</summary>
    public Vector3 CenterOf(int cell, float y) =>
        new(Min.X + (((cell % Columns) + 0.5f) * CellSize), y, Min.Z + (((cell / Columns) + 0.5f) * CellSize));

    /// <summary>The walkable cell nearest to a point on or off the grid, or -1 when nothing is walkable.</summary>
    public int NearestWalkable(Vector3 point)
    {
        var own = CellAt(point);
        if (IsWalkable(own))
        {
            return own;
        }

        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var cell = 0; cell < _walkable.Length; cell++)
        {
            if (!_walkable[cell])
            {
                continue;
            }

            var center = CenterOf(cell, point.Y);
            var distance = Vector2.DistanceSquared(new Vector2(center.X, center.Z), new Vector2(point.X, point.Z));
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>True when every point of the straight walk from a to b lies on walkable cells.</summary>
    public bool IsClearLine(Vector3 from, Vector3 to)
    {
        var length = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (var i = 0; i <= samples; i++)
        {
            if (!IsWalkable(CellAt(Vector3.Lerp(from, to, i / (float)samples))))
            {
                return false;
            }
        }

        return true;
    }

    internal static NavigationGrid Bake(PhysicsWorld physics, Vector3 min, Vector3 max, float cellSize)
    {
        var low = Vector3.Min(min, max);
        var high = Vector3.Max(min, max);
        var size = float.IsFinite(cellSize) && cellSize > 0.01f ? cellSize : 0.5f;
        var columns = Math.Max(1, (int)MathF.Ceiling((high.X - low.X) / size));
        var rows = Math.Max(1, (int)MathF.Ceiling((high.Z - low.Z) / size));
        var height = Math.Max(high.Y - low.Y, 0.01f);
        // A hair smaller than the cell, so scenery that only touches a cell's edge does not block it.
        var probe = new BoxShape(size * 0.98f, height, size * 0.98f);
        var walkable = new bool[columns * rows];
        physics.SyncNow();
        var grid = new NavigationGrid(low, size, columns, rows, walkable);
        for (var cell = 0; cell < walkable.Length; cell++)
        {
            var center = grid.CenterOf(cell, low.Y + (height * 0.5f));
            walkable[cell] = !physics.IsBlockedByScenery(probe, center);
        }

        return grid;
    }
}
