using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The player's mermaid: tag "Player", a small sphere body tuned for water (she glides, turns smoothly and rises
/// or sinks with the thrust), the thrust-and-steer controller on the on-screen axes, her model, clips and animation control.
/// </summary>
public static class MermaidBuilder
{
    public const float ColliderRadius = 0.45f;

    /// <summary>Gravity in the level scene: weaker than on land, so she sinks slowly when the thrust is low.</summary>
    public static readonly Vector3 WaterGravity = new(0f, -4f, 0f);

    public static GameObject Build(MermaidSkin skin)
    {
        var mermaid = new GameObject("Mermaid") { Tag = "Player" };
        var body = mermaid.AddComponent<PhysicsBody>(b =>
        {
            b.Mass = 1f;
            b.LinearDamping = 1.5f;
            b.AngularDamping = 18f;
            b.UseGravity = true;
        });
        mermaid.AddComponent<CollisionSphere>(c => c.Radius = ColliderRadius);
        mermaid.AddComponent<HelicopterController>(c =>
        {
            c.HelicopterModel = body;
            c.isVirtualJoystick = true;
        });

        var skinMaterial = new Material(Shader.Lit, "Mermaid") { MainTexture = skin.Paint() };
        var glow = new Material(Shader.Unlit, "Spell glow") { Color = MermaidModel.GlowColour };
        var rig = MermaidModel.Build(mermaid.Transform, skinMaterial, glow);
        var player = rig.Root.GameObject.AddComponent<ClipPlayer>();
        MermaidClips.AddTo(player, rig);

        var hands = new GameObject("Spell point");
        hands.Transform.SetParent(mermaid.Transform, keepWorldPose: false);
        hands.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
        mermaid.AddComponent<MerMaidController>(c =>
        {
            c.animPlayer = player;
            c.AttacKParticles = SpellBurst.Template(glow);
            c.AttackParticlePosition = hands.Transform;
        });
        return mermaid;
    }
}
