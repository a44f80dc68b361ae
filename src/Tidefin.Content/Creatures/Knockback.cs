using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// How an enemy takes the mermaid's spell: thrown back across the navigation grid (never off it, never through
/// scenery), rolling as it goes, and dazed for a moment: it neither walks, chases nor fires until it recovers.
/// </summary>
public sealed class Knockback : Behaviour
{
    private const float Drag = 2.6f;
    private const float RollDegrees = 50f;
    private const float DazedSeconds = 1.8f;

    private Vector3 _velocity;
    private float _dazedLeft;

    public NavigationArea? Area { get; set; }

    public NavigationAgent? Agent { get; set; }

    public EnemyController? Enemy { get; set; }

    /// <summary>The model node that rolls while the enemy is dazed.</summary>
    public Transform? Model { get; set; }

    public bool IsDazed => _dazedLeft > 0f;

    /// <summary>Throws the enemy away from a point, flat, at a starting speed that the water slows.</summary>
    public void Push(Vector3 from, float speed)
    {
        var away = Transform.Position - from;
        away.Y = 0f;
        var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Transform.Forward;
        _velocity = direction * speed;
        _dazedLeft = DazedSeconds;
        SetActing(false);
    }

    protected override void OnFrame()
    {
        if (_dazedLeft <= 0f)
        {
            return;
        }

        var step = Time.DeltaTime;
        var next = Transform.Position + (_velocity * step);
        if (IsOpenWater(next))
        {
            Transform.Position = next;
        }
        else
        {
            _velocity = Vector3.Zero;
        }

        _velocity *= MathF.Exp(-Drag * step);
        _dazedLeft -= step;
        var dazed = Math.Max(_dazedLeft, 0f) / DazedSeconds;
        if (Model is not null)
        {
            Model.LocalRotation = Rotations.FromEuler(0f, 0f, RollDegrees * dazed * MathF.Sin(dazed * 12f));
        }

        if (_dazedLeft <= 0f)
        {
            SetActing(true);
        }
    }

    private bool IsOpenWater(Vector3 point)
    {
        if (!Exists(Area))
        {
            return true;
        }

        var grid = Area!.Grid;
        return grid.IsWalkable(grid.CellAt(point));
    }

    private void SetActing(bool acting)
    {
        if (Agent is not null)
        {
            Agent.Enabled = acting;
        }

        if (Enemy is not null)
        {
            Enemy.Enabled = acting;
        }
    }
}
