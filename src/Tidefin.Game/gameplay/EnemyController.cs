using System.Numerics;
using Tidefin.Engine;

/// <summary>
/// An enemy that chases the mermaid on the level's navigation grid while she is within <c>lookRadius</c>,
/// turns towards her and fires the scene's gun every few seconds. Out of range it only finishes its last walk.
/// </summary>
public sealed class EnemyController : Behaviour
{
    private const string PlayerTag = "Player";
    private const float TurnRate = 5f;

    // Seconds of game time between two shots of one enemy.
    private const float ShotInterval = 3f;

    private readonly float lookRadius = 10f;
    private Transform? Player;
    private NavigationAgent? agent;
    private float Distance = 0f;
    public float FireDelay = 3f;
    public float ReadyToFireTime = 0f;

    /// <summary>The chase radius, for content that hands the agent over to the chase (a patrol).</summary>
    public float LookRadius => lookRadius;

    protected override void OnFirstFrame()
    {
        Player = GameObject.FindWithTag(PlayerTag)?.Transform;
        if (Player is null)
        {
            Log.Error($"{this}: no active object is tagged \"{PlayerTag}\"; this enemy cannot chase.");
        }

        agent = GetComponent<NavigationAgent>();
        if (agent is null)
        {
            Log.Error($"{this}: its object has no navigation agent; this enemy cannot chase.");
        }
    }

    protected override void OnFrame()
    {
        if (Player is null || agent is null)
        {
            return;
        }

        Distance = Vector3.Distance(Transform.Position, Player.Position);
        if (Distance > lookRadius)
        {
            return;
        }

        agent.GoTo(Player.Position);
        FaceTarget();
        if (Time.GameTime >= FireDelay)
        {
            FireDelay = Time.GameTime + ShotInterval;
            Fire();
        }
    }

    private void FaceTarget()
    {
        var offset = Player!.Position - Transform.Position;
        var flat = new Vector3(offset.X, 0f, offset.Z);
        // Straight above or below gives no heading to turn to.
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        var lookRotation = Rotations.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, lookRotation, Time.DeltaTime * TurnRate);
    }

    private void Fire()
    {
        if (!Exists(GunShooting.instance))
        {
            Log.Error($"{this}: there is no gun in the scene; the shot is not fired.");
            return;
        }

        GunShooting.instance!.gunShoot();
    }
}
