using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// Keeps a shark cruising its beat while the mermaid is out of its sight: once the agent has finished its last
/// walk, it heads slowly for the next patrol point, right up to it. Within sight the enemy's chase owns the
/// agent, at full speed, and stops short of her.
/// </summary>
public sealed class SharkPatrol : Behaviour
{
    private Transform? _target;
    private int _next;

    public NavigationAgent Agent { get; set; } = null!;

    public IReadOnlyList<Vector3> Points { get; set; } = [];

    /// <summary>How far the shark sees: the enemy's chase radius, inside which the chase owns the agent.</summary>
    public float Sight { get; set; } = 10f;

    public float CruiseSpeed { get; set; } = 1.8f;

    public float ChaseSpeed { get; set; } = 4.2f;

    /// <summary>How close the chase comes before it holds off and shoots.</summary>
    public float ChaseStop { get; set; } = 3.5f;

    protected override void OnFirstFrame() => _target = GameObject.FindWithTag("Player")?.Transform;

    protected override void OnFrame()
    {
        if (_target is not null && Vector3.Distance(Transform.Position, _target.Position) <= Sight)
        {
            Agent.Speed = ChaseSpeed;
            Agent.StoppingDistance = ChaseStop;
            return;
        }

        if (Points.Count == 0 || Agent.HasPath)
        {
            return;
        }

        Agent.Speed = CruiseSpeed;
        Agent.StoppingDistance = 0f;
        Agent.GoTo(Points[_next] with { Y = Transform.Position.Y });
        _next = (_next + 1) % Points.Count;
    }
}
