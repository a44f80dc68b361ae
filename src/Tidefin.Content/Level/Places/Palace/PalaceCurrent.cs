using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>
/// A stream of water crossing a band of the palace, seen by the streaks it carries: inside the band it pushes her
/// sideways, fading in and out over its edges so she feels it build rather than jolt.
/// </summary>
public sealed class PalaceCurrent : Behaviour
{
    /// <summary>The push at the band's middle, per unit of her mass; her full forward drive is 10.</summary>
    public const float Push = 2.6f;

    /// <summary>How fast the streaks ride the stream, in units a second.</summary>
    private const float StreakSpeed = 6f;

    /// <summary>The band's centre, (x, z), and its half sizes across and along the flow.</summary>
    public Vector2 Centre { get; set; }

    public Vector2 HalfSize { get; set; }

    /// <summary>The way the water flows, along x (+1) or against it (-1).</summary>
    public float Flow { get; set; } = 1f;

    public PhysicsBody? Body { get; set; }

    public IReadOnlyList<Transform> Streaks { get; set; } = [];

    /// <summary>From 1 in the band's middle to 0 outside it, smooth in between.</summary>
    public float Strength(Vector2 point)
    {
        var offset = point - Centre;
        var across = Edge(HalfSize.Y - MathF.Abs(offset.Y));
        var along = Edge(HalfSize.X - MathF.Abs(offset.X));
        return across * along;
    }

    protected override void OnPhysicsStep()
    {
        if (Body is not { } body || !Exists(body))
        {
            return;
        }

        var at = body.Transform.Position;
        var strength = Strength(new Vector2(at.X, at.Z));
        if (strength > 0f)
        {
            body.ApplyForce(new Vector3(Flow * Push * strength * body.Mass, 0f, 0f));
        }
    }

    protected override void OnFrame()
    {
        var span = 2f * HalfSize.X;
        for (var i = 0; i < Streaks.Count; i++)
        {
            var streak = Streaks[i];
            var position = streak.LocalPosition;
            var x = position.X + (Flow * StreakSpeed * Time.DeltaTime) - (Centre.X - HalfSize.X);
            x = ((x % span) + span) % span;
            streak.LocalPosition = position with { X = Centre.X - HalfSize.X + x };
        }
    }

    /// <summary>The fade over the band's edge, three units wide, given how far inside the edge a point lies.</summary>
    private static float Edge(float inside)
    {
        var s = Math.Clamp(inside / 3f, 0f, 1f);
        return s * s * (3f - (2f * s));
    }
}
