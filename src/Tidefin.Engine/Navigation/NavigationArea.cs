using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// The level's walkable area for agents: a box from <see cref="Min"/> to <see cref="Max"/>, cut into
/// square cells of <see cref="CellSize"/>. The grid is baked from the static colliders when the scene that
/// holds it has loaded, or when first needed by an area made later.
/// </summary>
public sealed class NavigationArea : Behaviour
{
    private NavigationGrid? _grid;
    private GridPathfinder? _pathfinder;

    public Vector3 Min { get; set; } = new(-50f, 0f, -50f);

    public Vector3 Max { get; set; } = new(50f, 2f, 50f);

    public float CellSize { get; set; } = 0.5f;

    public NavigationGrid Grid => _grid ?? Bake();

    /// <summary>Bakes the grid again, for scenery that has changed.</summary>
    public NavigationGrid Bake()
    {
        _grid = NavigationGrid.Bake(GameEngine.Current.Physics, Min, Max, CellSize);
        _pathfinder = new GridPathfinder(_grid);
        return _grid;
    }

    /// <summary>Bakes the areas not baked yet; a level's grid probes its scenery thousands of times.</summary>
    internal static void BakeUnbaked(IReadOnlyList<NavigationArea> areas)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i]._grid is null)
            {
                areas[i].Bake();
            }
        }
    }

    internal bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (_pathfinder is null)
        {
            Bake();
        }

        return _pathfinder!.FindPath(from, to, corners);
    }
}
