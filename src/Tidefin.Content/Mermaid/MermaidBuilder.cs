using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The player's mermaid: tag "Player", a small sphere body tuned for water (she glides, turns smoothly and rises
/// or sinks with the thrust), the thrust-and-steer controller on the on-screen axes, her model, clips and animation control.
/// </summary>
/// <remarks>
/// The thrust settles her where its lift, fading with height, meets gravity: at EffectiveHeight x (1 - gravity /
/// thrust). The thrust moves by a fixed step while Rise or Dive is held, so gravity sets how long she takes to
/// lift off from rest and the lift's fading sets how firmly each thrust holds its height. With the values here she
/// lifts off after about 1.3 s of Rise, each tenth of thrust moves her settling height by about a metre at the
/// heights she swims, she settles within about half a metre of it a few seconds after Rise is let go, and she can
/// swim up to about 14 m. A small tilt into the drive and the turn keeps swimming from pulling her far down.
/// </remarks>
public static class MermaidBuilder
{
    public const float ColliderRadius = 0.45f;

    /// <summary>The water's pull: what the thrust must beat before she lifts off.</summary>
    public static readonly Vector3 WaterGravity = new(0f, -6f, 0f);

    /// <summary>The height at which the thrust has faded to nothing: the ceiling of her swimming.</summary>
    public const float LiftCeiling = 16f;

    /// <summary>Damping of her speed per second: her top speed is her forward drive over this.</summary>
    public const float WaterDrag = 1.5f;

    public static GameObject Build(MermaidSkin skin)
    {
        var mermaid = new GameObject("Mermaid") { Tag = "Player" };
        var body = mermaid.AddComponent<PhysicsBody>(b =>
        {
            b.Mass = 1f;
            b.LinearDamping = WaterDrag;
            b.AngularDamping = 18f;
            b.UseGravity = true;
        });
        mermaid.AddComponent<CollisionSphere>(c => c.Radius = ColliderRadius);
        mermaid.AddComponent<HelicopterController>(c =>
        {
            c.HelicopterModel = body;
            c.isVirtualJoystick = true;
            c.EffectiveHeight = LiftCeiling;
            c.ForwardTiltForce = 6f;
            c.TurnTiltForce = 12f;
        });

        var figure = MermaidFigure.Build(mermaid.Transform, SkinTextures.OfThisRun.For(skin));
        var hands = new GameObject("Spell point");
        hands.Transform.SetParent(mermaid.Transform, keepWorldPose: false);
        hands.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        mermaid.AddComponent<MerMaidController>(c =>
        {
            c.animPlayer = figure.Clips;
            c.AttacKParticles = SpellBurst.Template(figure.Glow);
            c.AttackParticlePosition = hands.Transform;
        });
        return mermaid;
    }
}
