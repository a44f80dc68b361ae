using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The spell's answer to enemies: when the spell's effect appears, every enemy within <see cref="Radius"/> of it
/// is thrown back (harder the closer it was) and dazed. A ring of the spell's glow sweeps out to the edge of
/// the zone and fades, so the player sees how far it reached.
/// </summary>
public sealed class SpellPushZone : Behaviour
{
    private static SpellPushZoneAssets Assets => RunAssets.Of<SpellPushZoneAssets>();

    public const float Radius = 7f;

    private const float PushSpeed = 16f;
    private const float SweepSeconds = 0.45f;
    private const float FadeSeconds = 0.35f;

    private Transform _ring = null!;
    private Material _glow = null!;
    private float _startAlpha;
    private float _age;

    /// <summary>Adds the zone and its ring, with a copy of the glow to fade, to a spell effect being built.</summary>
    public static void AddTo(GameObject effect, Material glow)
    {
        var ring = new GameObject("Push ring");
        ring.Transform.SetParent(effect.Transform, keepWorldPose: false);
        var material = new Material(glow) { Color = glow.Color.WithAlpha(0.8f) };
        ring.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = Assets.RingMesh;
            v.Material = material;
        });
        effect.AddComponent<SpellPushZone>(z =>
        {
            z._ring = ring.Transform;
            z._glow = material;
        });
    }

    protected override void OnFirstFrame()
    {
        _startAlpha = _glow.Color.A;
        var centre = Transform.Position;
        foreach (var enemy in FindAll<Knockback>())
        {
            var distance = Vector3.Distance(enemy.Transform.Position, centre);
            if (enemy.IsActiveAndEnabled && distance <= Radius)
            {
                enemy.Push(centre, PushSpeed * (1f - (0.5f * distance / Radius)));
            }
        }

        Sweep();
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        Sweep();
    }

    private void Sweep()
    {
        var reached = Math.Clamp(_age / SweepSeconds, 0f, 1f);
        var fade = 1f - Math.Clamp((_age - SweepSeconds) / FadeSeconds, 0f, 1f);
        var radius = Radius * (1f - ((1f - reached) * (1f - reached)));
        _ring.LocalScale = fade > 0f ? new Vector3(Math.Max(radius, 0.1f)) : Vector3.Zero;
        _glow.Color = _glow.Color.WithAlpha(_startAlpha * fade);
    }
}
