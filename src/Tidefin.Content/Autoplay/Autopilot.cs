using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// The autopilot that knows the level: it steers towards the goal the level's guide leads to (the trail's
/// waypoint, the current checkpoint, else the nearest stage zone still open), kept from the level's first frame,
/// holding a height over the sand with the thrust.
/// </summary>
public sealed class Autopilot : Pilot
{
    private const float Clearance = 2.5f;

    private Transform _mermaid = null!;
    private HelicopterController _controller = null!;
    private PhysicsBody _body = null!;
    private LevelGuide? _guide;

    protected override void Prepare()
    {
        var manager = GamePlayManager.Instance;
        _mermaid = manager.Mermaid.Transform;
        _controller = manager.Mermaid.GetComponent<HelicopterController>()!;
        _body = manager.Mermaid.GetComponent<PhysicsBody>()!;
        _guide = Stage.Attempt.Tree.Root.GetComponent<LevelGuide>();
    }

    protected override void Fly()
    {
        if (_guide?.Current is not { } goal)
        {
            Release();
            return;
        }

        Steer(goal.Place.Position);
    }

    private void Steer(Vector3 target)
    {
        var position = _mermaid.Position;
        var forward = _mermaid.Forward;
        var toTarget = target - position;
        var flat = new Vector2(toTarget.X, toTarget.Z);
        var heading = new Vector2(forward.X, forward.Z);
        var error = MathF.Atan2((heading.Y * flat.X) - (heading.X * flat.Y), Vector2.Dot(heading, flat));
        var yawRate = _body.AngularVelocity.Y;
        var horizontal = Math.Clamp((2.2f * error) - (0.35f * yawRate), -1f, 1f);
        var vertical = Math.Clamp(1f - (MathF.Abs(error) / 0.9f), 0f, 1f) * Math.Clamp(flat.Length() / 6f, 0.35f, 1f);

        var wantedHeight = target.Y;
        if (Physics.Raycast(position, -Vector3.UnitY, out var below, 60f, _mermaid.GameObject))
        {
            wantedHeight = MathF.Max(wantedHeight, below.Point.Y + Clearance);
        }

        var thrust = _controller.IsOnGround ? 1f : ThrustTowards(wantedHeight, position.Y, vertical);
        Axes.SetAxis(InputAxes.Horizontal, horizontal);
        Axes.SetAxis(InputAxes.Vertical, vertical);
        Axes.SetAxis(InputAxes.Jump, thrust);
    }

    /// <summary>Raises or lowers the thrust towards what holds her at the wanted height, against gravity and the dip of her forward tilt.</summary>
    private float ThrustTowards(float wantedHeight, float height, float vertical)
    {
        var gravity = -Physics.Gravity.Y;
        var pitch = _controller.ForwardTiltForce * vertical * MathF.PI / 180f;
        var fade = MathF.Max(0.05f, 1f - (Math.Clamp(height, 0f, _controller.EffectiveHeight) / _controller.EffectiveHeight));
        var hold = (gravity + (_controller.ForwardForce * vertical * MathF.Sin(pitch))) / (MathF.Cos(pitch) * fade);
        var wanted = hold + (0.9f * (wantedHeight - height)) - (1.4f * _body.Velocity.Y);
        var difference = wanted - _controller.EngineForce;
        return difference > 0.1f ? 1f : difference < -0.12f ? -1f : 0f;
    }
}
