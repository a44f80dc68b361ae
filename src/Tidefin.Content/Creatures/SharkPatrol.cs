using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// Keeps a shark cruising its beat while the mermaid is out of its enemy's sight: once the agent has finished its
/// last walk, it heads slowly for the next patrol point, right up to it. Within sight the enemy's chase owns the
/// agent, with the speed and stopping distance the agent was built with.
/// </summary>
public sealed class SharkPatrol : Behaviour
{
    private const float CruiseSpeed = 1.8f;

    private Transform? _target;
    private float _chaseSpeed;
    private float _chaseStop;
    private int _next;

    public NavigationAgent Agent { get; set; } = null!;

    public EnemyController Enemy { get; set; } = null!;

    public IReadOnlyList<Vector3> Points { get; set; } = [];

    protected override void OnFirstFrame()
    {
        _target = GameObject.FindWithTag("Player")?.Transform;
        _chaseSpeed = Agent.Speed;
        _chaseStop = Agent.StoppingDistance;
    }

    protected override void OnFrame()
    {
        if (_target is not null && Vector3.Distance(Transform.Position, _target.Position) <= Enemy.LookRadius)
        {
            Agent.Speed = _chaseSpeed;
            Agent.StoppingDistance = _chaseStop;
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
