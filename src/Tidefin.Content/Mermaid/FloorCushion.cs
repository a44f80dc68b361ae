using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// A soft push up off whatever lies under her, sand, rock tops or decks alike, like the soft walls off the walls:
/// nothing a body's length above it, then a lift that grows smoothly as she nears it, with a drag on her sinking,
/// so she floats on it instead of touching (while she touches anything the stick is not read). It looks a little
/// ahead of her along her glide, so she rises onto a rock before she meets its side. It waits for her first
/// Rise: she starts each level resting on the sand, and that first lift-off is hers.
/// </summary>
public sealed class FloorCushion : Behaviour
{
    /// <summary>The gap under her at which the push begins, and where it is at full strength, in metres.</summary>
    public const float Starts = 1.2f;

    public const float Full = 0.1f;

    /// <summary>The lift at full strength, in pulls of the water: the thrust must dive well below nothing to land her.</summary>
    public const float FullLift = 3f;

    /// <summary>The drag on her sinking at full strength, per second.</summary>
    public const float SinkDrag = 4f;

    /// <summary>How far ahead along her glide it looks, in seconds.</summary>
    public const float LookAhead = 0.25f;

    private bool _engaged;

    public HelicopterController Controller { get; set; } = null!;

    public float Radius { get; set; }

    /// <summary>From 0 with nothing close under her to 1 at full strength.</summary>
    public float Strength { get; private set; }

    protected override void OnPhysicsStep()
    {
        _engaged |= Controller.EngineForce > 0f;
        var body = Controller.HelicopterModel;
        Strength = _engaged ? Closeness(body) : 0f;
        if (Strength <= 0f)
        {
            return;
        }

        var pull = -Physics.Gravity.Y;
        var sinking = MathF.Max(0f, -body.Velocity.Y);
        var lift = Strength * ((FullLift * pull) + (SinkDrag * sinking)) * body.Mass;
        body.ApplyForce(new Vector3(0f, lift, 0f));
    }

    /// <summary>
    /// The thrust at which she leaves the floor she rests on: just above nothing before her first Rise, else where
    /// the thrust's lift and the cushion's full push beat the water's pull.
    /// </summary>
    public float LiftOffThrust()
    {
        if (!_engaged)
        {
            return 0.1f;
        }

        var fade = 1f - Math.Clamp(Controller.HelicopterModel.Transform.Position.Y / Controller.EffectiveHeight, 0f, 1f);
        return (1f - FullLift) * -Physics.Gravity.Y / MathF.Max(fade, 0.05f);
    }

    /// <summary>The nearer of what lies under her and what lies under where her glide takes her next.</summary>
    private float Closeness(PhysicsBody body)
    {
        var velocity = body.Velocity;
        var at = body.Transform.Position;
        var ahead = new Vector3(velocity.X, 0f, velocity.Z) * LookAhead;
        return MathF.Max(ClosenessBelow(at, body.GameObject), ClosenessBelow(at + ahead, body.GameObject));
    }

    private float ClosenessBelow(Vector3 at, GameObject her)
    {
        var from = at + new Vector3(0f, Radius, 0f);
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, Starts + (2f * Radius), her))
        {
            return 0f;
        }

        var gap = hit.Distance - (2f * Radius);
        var t = Math.Clamp((Starts - gap) / (Starts - Full), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
