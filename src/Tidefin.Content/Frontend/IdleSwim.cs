using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>Keeps the menu's mermaid hovering in place: a slow drift, a gentle bob and a turn of the head from side to side.</summary>
public sealed class IdleSwim : Behaviour
{
    private Vector3 _home;

    /// <summary>Her heading at rest, in degrees about the vertical.</summary>
    public float Heading { get; set; }

    protected override void OnFirstFrame() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var t = Time.GameTime;
        var bob = MathF.Sin(t * 0.9f);
        Transform.LocalPosition = _home + new Vector3(0.45f * MathF.Sin(t * 0.35f), 0.2f * bob, 0.3f * MathF.Sin(t * 0.27f));
        Transform.LocalRotation = Rotations.FromEuler(-7f * MathF.Cos(t * 0.9f), Heading + (16f * MathF.Sin((t * 0.3f) + 1f)), 4f * MathF.Sin(t * 0.5f));
    }
}
