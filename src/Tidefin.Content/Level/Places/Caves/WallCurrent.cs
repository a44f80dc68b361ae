using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Caves;

/// <summary>
/// A soft current off the ice walls between the caves, like the one along the cliffs: nothing in the open, then a
/// push away from the wall that grows as she nears it and a drag on her speed towards it, so she glides to a stop
/// beside the ice instead of touching it (while she touches anything the stick is not read).
/// </summary>
public sealed class WallCurrent : Behaviour
{
    /// <summary>How far from a wall's middle line the current begins.</summary>
    public const float Starts = IceCaveBuilder.WallThickness + 6f;

    /// <summary>How far from a wall's middle line it is at full strength.</summary>
    public const float Full = IceCaveBuilder.WallThickness;

    /// <summary>Each wall as the segment along its middle line, (x, z).</summary>
    public IReadOnlyList<(Vector2 From, Vector2 To)> Walls { get; set; } = [];

    public PhysicsBody? Body { get; set; }

    protected override void OnPhysicsStep()
    {
        if (Body is not { } body || !Exists(body))
        {
            return;
        }

        var at = body.Transform.Position;
        var flat = new Vector2(at.X, at.Z);
        foreach (var (from, to) in Walls)
        {
            var along = to - from;
            var t = Math.Clamp(Vector2.Dot(flat - from, along) / along.LengthSquared(), 0f, 1f);
            var away = flat - (from + (along * t));
            var distance = away.Length();
            if (distance >= Starts || distance < 1e-4f)
            {
                continue;
            }

            var s = Math.Clamp((Starts - distance) / (Starts - Full), 0f, 1f);
            var strength = s * s * (3f - (2f * s));
            var outward = away / distance;
            var towardsWall = MathF.Max(0f, -Vector2.Dot(new Vector2(body.Velocity.X, body.Velocity.Z), outward));
            var push = strength * (BasinCurrent.FullPush + (BasinCurrent.FullDrag * towardsWall)) * body.Mass;
            body.ApplyForce(new Vector3(outward.X, 0f, outward.Y) * push);
        }
    }
}
