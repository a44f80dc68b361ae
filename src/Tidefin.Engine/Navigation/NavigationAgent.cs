using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Walks its object along a path on the level's <see cref="NavigationArea"/> to the last destination it was
/// given, speeding up and braking at <see cref="Acceleration"/>, turning towards its way at <see cref="TurnRate"/>,
/// and stopping once within <see cref="StoppingDistance"/>. It keeps its own height.
/// </summary>
public sealed class NavigationAgent : Behaviour
{
    // Braking makes ever smaller steps; below this much left, a step may no longer move a float position at all.
    private const float ArrivalTolerance = 1e-3f;

    private readonly List<Vector3> _corners = [];
    private NavigationArea? _area;
    private int _next;
    private int _plannedGoalCell = -1;
    private float _speed;
    private bool _warnedNoArea;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second gained or lost each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the agent turns towards the way it walks.</summary>
    public float TurnRate { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    /// <summary>The last destination given, kept after arrival and when no path could be found.</summary>
    public Vector3? Destination { get; private set; }

    public bool HasPath => _next < _corners.Count;

    public Vector3 Velocity { get; private set; }

    /// <summary>Length of the rest of the path; 0 without one.</summary>
    public float DistanceLeft
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var total = Vector3.Distance(Transform.Position, _corners[_next]);
            for (var i = _next + 1; i < _corners.Count; i++)
            {
                total += Vector3.Distance(_corners[i - 1], _corners[i]);
            }

            return total;
        }
    }

    /// <summary>Sets the destination and plans a path to it (a point off the walkable cells goes to the nearest one); false when none exists.</summary>
    public bool GoTo(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Y) || !float.IsFinite(destination.Z))
        {
            return false;
        }

        Destination = destination;
        if (FindArea() is not { } area)
        {
            return false;
        }

        var goalCell = area.Grid.NearestWalkable(destination);
        if (HasPath && goalCell == _plannedGoalCell && area.Grid.CellAt(destination) == goalCell)
        {
            // Same cell as planned: only the end point moves.
            _corners[^1] = destination with { Y = Transform.Position.Y };
            return true;
        }

        _next = 0;
        _plannedGoalCell = goalCell;
        return area.FindPath(Transform.Position, destination, _corners);
    }

    protected override void OnFrame()
    {
        var step = Time.DeltaTime;
        if (step <= 0f)
        {
            return;
        }

        var left = DistanceLeft - Math.Max(0f, StoppingDistance);
        if (!HasPath || left <= ArrivalTolerance)
        {
            Arrive();
            return;
        }

        var brakingSpeed = MathF.Sqrt(2f * Math.Max(Acceleration, 0.01f) * left);
        _speed = Math.Min(Math.Min(_speed + (Acceleration * step), Speed), Math.Max(brakingSpeed, Acceleration * step));
        var start = Transform.Position;
        var position = Walk(start, Math.Min(_speed * step, left));
        Velocity = (position - start) / step;
        Transform.Position = position;
        Turn(position - start, step);
    }

    private Vector3 Walk(Vector3 position, float distance)
    {
        while (distance > 0f && HasPath)
        {
            var toCorner = _corners[_next] - position;
            var length = toCorner.Length();
            if (length <= distance)
            {
                position = _corners[_next++];
                distance -= length;
            }
            else
            {
                position += toCorner * (distance / length);
                distance = 0f;
            }
        }

        return position;
    }

    private void Turn(Vector3 moved, float step)
    {
        var flat = moved with { Y = 0f };
        if (flat.LengthSquared() < 1e-10f)
        {
            return;
        }

        var facing = Rotations.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, TurnRate * step);
    }

    private void Arrive()
    {
        _corners.Clear();
        _next = 0;
        _plannedGoalCell = -1;
        _speed = 0f;
        Velocity = Vector3.Zero;
    }

    private NavigationArea? FindArea()
    {
        if (EngineObject.Exists(_area))
        {
            return _area;
        }

        _area = FindFirst<NavigationArea>();
        if (_area is null && !_warnedNoArea)
        {
            _warnedNoArea = true;
            Log.Warning($"{this}: there is no navigation area in the loaded scenes; the agent stays where it is.");
        }

        return _area;
    }
}
