using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// A jellyfish drifting to and fro along its drift and bobbing as its bell pulses: each beat squeezes the bell
/// and lifts it a little. When it pushes her, the bell flares.
/// </summary>
public sealed class Jellyfish : Behaviour
{
    // Seconds for one drift there and back, and bell beats per second.
    private const float DriftSeconds = 16f;
    private const float Beat = 0.7f;

    private Vector3 _origin;

    public Transform Bell { get; set; } = null!;

    public Transform Tentacles { get; set; } = null!;

    public TouchPush Push { get; set; } = null!;

    /// <summary>Where it drifts to and back from, relative to where it started.</summary>
    public Vector3 Drift { get; set; }

    public float Phase { get; set; }

    protected override void OnFirstFrame() => _origin = Transform.Position;

    protected override void OnFrame()
    {
        var time = Time.GameTime;
        JellyfishMeshes.Shared.Sway(time);

        var beat = (time * Beat) + Phase;
        // A quick squeeze and a slow release, like a swimming bell.
        var squeeze = MathF.Pow(0.5f + (0.5f * MathF.Sin(2f * MathF.PI * beat)), 3f);
        var there = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * ((time / DriftSeconds) + Phase)));
        var bob = 0.35f * MathF.Sin((2f * MathF.PI * beat) - 1f);
        Transform.Position = _origin + (Drift * there) + new Vector3(0f, bob, 0f);

        var flare = MathF.Exp(-4f * (time - Push.LastPush));
        var wide = 1f - (0.14f * squeeze) + (0.25f * flare);
        Bell.LocalScale = new Vector3(wide, 1f + (0.12f * squeeze) + (0.1f * flare), wide);
        Tentacles.LocalScale = new Vector3(1f, 1f + (0.08f * squeeze), 1f);
    }
}
