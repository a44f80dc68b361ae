using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The water's hold on her beyond her body's own light damping: a firm drag across the sand, so letting go of
/// forward leaves her drifting within a second, and a brake on sinking faster than a slow drift, so a thrust let
/// down to nothing lets her settle rather than drop. The brake gives way as the thrust turns to a dive, so a dive
/// is still quick. Up and down only her body's own damping acts, so a thrust still settles her promptly at the
/// height the gauge shows.
/// </summary>
public sealed class WaterResistance : Behaviour
{
    /// <summary>The drag across the sand per second, added to her body's own.</summary>
    public const float SideDrag = 1f;

    /// <summary>How fast she may sink before the brake takes hold, in metres a second.</summary>
    public const float FreeSink = 0.6f;

    /// <summary>How hard the brake grows with the speed beyond a free sink, per second.</summary>
    public const float BrakeRate = 20f;

    public HelicopterController Controller { get; set; } = null!;

    protected override void OnPhysicsStep()
    {
        var body = Controller.HelicopterModel;
        var velocity = body.Velocity;
        var force = new Vector3(-velocity.X, 0f, -velocity.Z) * (SideDrag * body.Mass);
        var sinking = -velocity.Y - FreeSink;
        if (sinking > 0f)
        {
            var pull = -Physics.Gravity.Y;
            var most = 2f * pull * Math.Clamp(1f + (Controller.EngineForce / pull), 0f, 1f);
            force.Y = MathF.Min(BrakeRate * sinking, most) * body.Mass;
        }

        body.ApplyForce(force);
    }
}
