using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// A soft push off a place's own walls and posts, like the basin's current off the cliffs: nothing in open water,
/// then a push away from the nearest wall that grows smoothly as she nears it and outswims her full drive, so she
/// glides to a stop before the planks instead of touching them (while she touches anything the stick is not read).
/// </summary>
public sealed class SoftWalls : Behaviour
{
    /// <summary>How far from a wall's face the push begins, and where it is at full strength; a place with wider walls sets its own.</summary>
    public float Starts { get; set; } = 2.6f;

    public float Full { get; set; } = 1.1f;

    public PhysicsBody? Body { get; set; }

    /// <summary>Each wall as a line on the sand along its middle, the height of its top and half its thickness; a post is a line of no length.</summary>
    public IReadOnlyList<SoftWall> Walls { get; set; } = [];

    /// <summary>The push off every wall whose top she is below, as a direction on the sand scaled by strength (0 to a little over 1 each).</summary>
    public Vector2 Away(Vector3 at)
    {
        var flat = new Vector2(at.X, at.Z);
        var total = Vector2.Zero;
        for (var i = 0; i < Walls.Count; i++)
        {
            var (from, to, top, halfWidth) = Walls[i];
            if (at.Y > top + Full)
            {
                continue;
            }

            var along = to - from;
            var t = along.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(flat - from, along) / along.LengthSquared(), 0f, 1f) : 0f;
            var off = flat - (from + (along * t));
            var length = off.Length();
            var distance = length - halfWidth;
            if (distance >= Starts || length < 1e-4f)
            {
                continue;
            }

            var s = Math.Clamp((Starts - distance) / (Starts - Full), 0f, 1f);
            total += off / length * (s * s * (3f - (2f * s)));
        }

        return total;
    }

    protected override void OnPhysicsStep()
    {
        if (Body is not { } body || !Exists(body))
        {
            return;
        }

        var away = Away(body.Transform.Position);
        var strength = away.Length();
        if (strength <= 0f)
        {
            return;
        }

        var direction = away / strength;
        var velocity = body.Velocity;
        var towardsWall = MathF.Max(0f, -Vector2.Dot(new Vector2(velocity.X, velocity.Z), direction));
        var push = MathF.Min(strength, 1.5f) * ((BasinCurrent.FullPush + (BasinCurrent.FullDrag * towardsWall)) * body.Mass);
        body.ApplyForce(new Vector3(direction.X, 0f, direction.Y) * push);
    }
}
