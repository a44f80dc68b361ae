using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The player's mermaid: tag "Player", a small sphere body tuned for water (she glides, turns smoothly and rises
/// or sinks with the thrust), the thrust-and-steer controller on the on-screen axes, her model, clips and animation control.
/// </summary>
/// <remarks>
/// The thrust settles her where its lift, fading with height, meets the water's pull: at EffectiveHeight x (1 -
/// pull / thrust). The pull and her damping set how firmly and quickly a thrust holds its height; the cushion's
/// push lets a fraction of a second of Rise lift her off the sand, and the water's resistance brakes her sinking
/// to a drift and stops her glide across the sand within a second. The turn follows the stick within a few steps and her spin dies with
/// it, so a turn stops when the stick is let go, while a held turn at full drive takes her round in about 2 s.
/// She cruises at about 6 m/s and can swim up to about 14 m; the cushion keeps her off what lies under her.
/// </remarks>
public static class MermaidBuilder
{
    public const float ColliderRadius = 0.45f;

    /// <summary>The water's pull: what the thrust must beat before she lifts off.</summary>
    public static readonly Vector3 WaterGravity = new(0f, -6f, 0f);

    /// <summary>The height at which the thrust has faded to nothing: the ceiling of her swimming.</summary>
    public const float LiftCeiling = 16f;

    /// <summary>Her body's own damping of her speed per second; the water's resistance adds to it across the sand.</summary>
    public const float WaterDrag = 1.5f;

    /// <summary>Her forward drive: her cruising speed is this over her drag across the sand.</summary>
    public const float Drive = 15f;

    /// <summary>How firmly and quickly her turn follows the stick.</summary>
    public const float Turn = 12f;

    public static GameObject Build(MermaidSkin skin)
    {
        var mermaid = new GameObject("Mermaid") { Tag = "Player" };
        var body = mermaid.AddComponent<PhysicsBody>(b =>
        {
            b.Mass = 1f;
            b.LinearDamping = WaterDrag;
            b.AngularDamping = 38f;
            b.UseGravity = true;
        });
        mermaid.AddComponent<CollisionSphere>(c => c.Radius = ColliderRadius);
        mermaid.AddComponent<HelicopterController>(c =>
        {
            c.HelicopterModel = body;
            c.isVirtualJoystick = true;
            c.EffectiveHeight = LiftCeiling;
            c.TurnForce = Turn;
            // A turn at full drive as strong as one from a standstill, so a tap of the turn key turns her as far either way.
            c.turnTiltForcePercent = 2f;
            c.ForwardForce = Drive;
            c.ForwardTiltForce = 3f;
            c.TurnTiltForce = 12f;
        });

        var controller = mermaid.GetComponent<HelicopterController>()!;
        mermaid.AddComponent<WaterResistance>(w => w.Controller = controller);
        mermaid.AddComponent<FloorCushion>(f =>
        {
            f.Controller = controller;
            f.Radius = ColliderRadius;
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
