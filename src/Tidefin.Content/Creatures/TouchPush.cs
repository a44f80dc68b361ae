using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// Pushes the mermaid away when she swims into this creature's trigger: a short shove from its centre, then a
/// rest before it pushes again when she comes back. It never holds her: the trigger does not block, the push points
/// away, and while she is still inside when a shove ends (driving on into it) the next one follows at once.
/// </summary>
public sealed class TouchPush : Behaviour
{
    // The push's acceleration in m/s² (the force is this times her mass), how long it lasts, and the rest after
    // it before the next can start.
    private const float Strength = 32f;
    private const float Seconds = 0.35f;
    private const float Rest = 1f;

    private PhysicsBody? _target;
    private Vector3 _direction;
    private float _pushLeft;
    private float _restUntil;
    private bool _notLeftSincePush;

    public AudioClip? Sound { get; set; }

    /// <summary>Game time of the last push; creatures show it (a jellyfish flares).</summary>
    public float LastPush { get; private set; } = float.NegativeInfinity;

    /// <summary>Once a shove is over: at once while she has not left since, else after the rest.</summary>
    private bool Due => _pushLeft <= 0f && (_notLeftSincePush || Time.GameTime >= _restUntil);

    protected override void OnTriggerEntered(Collider other) => TryPush(other);

    protected override void OnTriggerStayed(Collider other) => TryPush(other);

    protected override void OnTriggerExited(Collider other)
    {
        if (other.AttachedBody is { } body && body == _target)
        {
            _notLeftSincePush = false;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_pushLeft <= 0f || !Exists(_target))
        {
            return;
        }

        _target!.ApplyForce(_direction * (Strength * _target.Mass));
        _pushLeft -= Time.FixedDeltaTime;
    }

    private void TryPush(Collider other)
    {
        if (!Due || other.AttachedBody is not { } body || !body.GameObject.CompareTag("Player"))
        {
            return;
        }

        var away = body.Transform.Position - Transform.Position;
        // Never down into the floor, and straight up when she is right at the centre.
        away.Y = MathF.Max(away.Y, 0f);
        _direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
        _target = body;
        _pushLeft = Seconds;
        _notLeftSincePush = true;
        _restUntil = Time.GameTime + Seconds + Rest;
        LastPush = Time.GameTime;
        SoundManager.Instance?.PlayEffect(Sound);
    }
}
