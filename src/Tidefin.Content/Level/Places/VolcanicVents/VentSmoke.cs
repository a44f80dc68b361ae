using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.VolcanicVents;

/// <summary>A vent's plume: puffs let out of its mouth that rise, drift apart and swell as they go.</summary>
public sealed class VentSmoke : Behaviour
{
    private Random _random = null!;
    private float _owed;

    public ParticlePool Pool { get; set; } = null!;

    /// <summary>Where the puffs leave the vent, in its own frame.</summary>
    public Vector3 Mouth { get; set; }

    /// <summary>Puffs a second.</summary>
    public float Rate { get; set; } = 3f;

    // Seeded from where the vent stands, so neighbouring plumes do not rise in step.
    protected override void OnFirstFrame() => _random = new Random((int)(Transform.Position.X * 31f + Transform.Position.Z * 17f));

    protected override void OnFrame()
    {
        _owed += Time.DeltaTime * Rate;
        while (_owed >= 1f)
        {
            _owed -= 1f;
            var from = Transform.TransformPoint(Mouth) + new Vector3(Spread(0.3f), 0f, Spread(0.3f));
            Pool.Emit(from, new Vector3(Spread(0.35f), 1.1f + (0.4f * _random.NextSingle()), Spread(0.35f)), 0.24f + (0.16f * _random.NextSingle()), 2.8f + (0.8f * _random.NextSingle()));
        }
    }

    private float Spread(float amount) => (_random.NextSingle() * 2f - 1f) * amount;
}
