using System.Numerics;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// A soft current along the cliffs of a basin that carries her back in: nothing in the open, then a push towards
/// the centre that grows smoothly as she nears the rock, strong enough to outswim her full drive, and a drag on her
/// speed towards the rock, so she glides to a stop before the cliffs instead of hitting them.
/// </summary>
public sealed class BasinCurrent : Behaviour
{
    /// <summary>The push at full strength, per unit of her mass: nearly twice her full forward drive.</summary>
    public const float FullPush = 1.8f * MermaidBuilder.Drive;

    /// <summary>The drag on her speed towards the rock at full strength, per second.</summary>
    public const float FullDrag = 3f;

    public Basin Basin { get; set; } = null!;

    public PhysicsBody? Body { get; set; }

    /// <summary>From 0 in the open to 1 where the current is at full strength, smooth in between.</summary>
    public static float Strength(Basin basin, Vector2 point)
    {
        var t = Math.Clamp((Basin.CurrentStarts - basin.Inside(point)) / (Basin.CurrentStarts - Basin.CurrentFull), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    protected override void OnPhysicsStep()
    {
        if (Body is not { } body || !Exists(body))
        {
            return;
        }

        var at = body.Transform.Position;
        var flat = new Vector2(at.X, at.Z);
        var strength = Strength(Basin, flat);
        if (strength <= 0f)
        {
            return;
        }

        var inward = Basin.Inward(flat);
        var velocity = body.Velocity;
        var towardsRock = MathF.Max(0f, -Vector2.Dot(new Vector2(velocity.X, velocity.Z), inward));
        var push = strength * ((FullPush + (FullDrag * towardsRock)) * body.Mass);
        body.ApplyForce(new Vector3(inward.X, 0f, inward.Y) * push);
    }
}
