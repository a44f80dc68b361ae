using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// Bubbles from her tail while she thrusts: a steady trickle while the thrust holds her up, a stream while Rise or
/// Dive is held, and puffs of sand where she comes down on the sea floor or skims along it.
/// </summary>
public sealed class TailBubbles : Behaviour
{
    /// <summary>Bubbles a second while the thrust holds her up, and while Rise or Dive is held.</summary>
    public const float Trickle = 5f;

    public const float Stream = 22f;

    private readonly Random _random = new(7);
    private float _owedBubbles;
    private float _sinceSand;

    public HelicopterController Controller { get; set; } = null!;

    public ParticlePool Bubbles { get; set; } = null!;

    public ParticlePool Sand { get; set; } = null!;

    /// <summary>Where the bubbles leave her, in her own frame.</summary>
    public Vector3 Tail { get; set; } = new(0f, -0.1f, -1f);

    protected override void OnFrame()
    {
        var step = Time.DeltaTime;
        if (step <= 0f)
        {
            return;
        }

        var held = Controller.IsActiveAndEnabled && Input.OnScreen.GetAxis(InputAxes.Jump) != 0f;
        var holding = !Controller.IsOnGround && Controller.EngineForce > -Physics.Gravity.Y * 0.5f;
        _owedBubbles += step * ((held ? Stream : 0f) + (holding ? Trickle : 0f));
        while (_owedBubbles >= 1f)
        {
            _owedBubbles -= 1f;
            var jitter = new Vector3(Spread(0.15f), Spread(0.15f), Spread(0.15f));
            Bubbles.Emit(Transform.TransformPoint(Tail) + jitter, new Vector3(Spread(0.3f), 0.6f, Spread(0.3f)) - (Transform.Forward * 0.8f), 0.05f + (0.06f * _random.NextSingle()), 1.4f + (0.6f * _random.NextSingle()));
        }

        // Skimming along the sand stirs a little of it up as she goes.
        _sinceSand += step;
        var body = Controller.HelicopterModel;
        if (Controller.IsOnGround && _sinceSand > 0.2f && new Vector2(body.Velocity.X, body.Velocity.Z).Length() > 1f)
        {
            Puff(3, 0.5f);
        }
    }

    protected override void OnCollisionStarted(Collision collision)
    {
        if (collision.Collider is CollisionMesh)
        {
            Puff(9, 1f + MathF.Min(2f, MathF.Abs(Controller.HelicopterModel.Velocity.Y)));
        }
    }

    private void Puff(int count, float strength)
    {
        _sinceSand = 0f;
        var feet = Transform.Position - new Vector3(0f, 0.4f, 0f);
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * (i + _random.NextSingle()) / count;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Sand.Emit(feet + (outward * 0.3f), (outward * (0.6f + (0.5f * _random.NextSingle())) * strength) + new Vector3(0f, 0.35f * strength, 0f), 0.18f + (0.12f * _random.NextSingle()), 1.1f + (0.5f * _random.NextSingle()));
        }
    }

    private float Spread(float amount) => (_random.NextSingle() * 2f - 1f) * amount;
}
