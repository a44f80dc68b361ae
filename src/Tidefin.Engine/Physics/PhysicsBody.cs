using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tidefin.Engine;

/// <summary>
/// Makes an object and the colliders at and below it move as one rigid body. The game moves it by
/// writing its transform (taken into the body before the next step) or by forces, which last one step.
/// Damping is given per second and applied in each 0.02 s step.
/// </summary>
public sealed class PhysicsBody : Component
{
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"{this}: a mass of {value} is not usable; it stays {_mass}.");
                return;
            }

            _mass = value;
            MassChanged = true;
        }
    }

    /// <summary>Share of linear velocity lost per second (0 keeps it all).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = NonNegative(value);
            ApplySettings();
        }
    }

    /// <summary>Share of angular velocity lost per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = NonNegative(value);
            ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            ApplySettings();
        }
    }

    /// <summary>A kinematic body follows its transform only; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            ApplySettings();
        }
    }

    public Vector3 Velocity
    {
        get => Jitter is { } body ? body.Velocity : Vector3.Zero;
        set
        {
            if (Jitter is { } body && IsFinite(value))
            {
                body.Velocity = value;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter is { } body ? body.AngularVelocity : Vector3.Zero;
        set
        {
            if (Jitter is { } body && IsFinite(value))
            {
                body.AngularVelocity = value;
                body.SetActivationState(true);
            }
        }
    }

    internal RigidBody? Jitter { get; set; }

    internal bool MassChanged { get; set; } = true;

    /// <summary>The transform version the Jitter body was last in step with.</summary>
    internal int SeenVersion { get; set; } = -1;

    internal bool IsLive => !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Adds a force for the coming physics step, in world space or in the body's own axes. The own axes are
    /// the transform's, which the game may have turned since the last step and which the step will start from.
    /// </summary>
    public void ApplyForce(Vector3 force, ForceFrame frame = ForceFrame.World)
    {
        if (Usable(force) is { } body)
        {
            JVector push = frame == ForceFrame.Own ? Vector3.Transform(force, Transform.Rotation) : force;
            body.AddForce(push);
        }
    }

    /// <summary>Adds a torque for the coming physics step, in world space or in the body's own axes.</summary>
    public void ApplyTorque(Vector3 torque, ForceFrame frame = ForceFrame.World)
    {
        if (Usable(torque) is { } body)
        {
            JVector turn = frame == ForceFrame.Own ? Vector3.Transform(torque, Transform.Rotation) : torque;
            body.Torque += turn;
            body.SetActivationState(true);
        }
    }

    internal override void RunCreated() => GameEngine.Current.Physics.Register(this);

    internal override void RunDestroyed() => GameEngine.Current.Physics.Unregister(this);

    /// <summary>Copies the settings into the Jitter body; damping becomes the share lost in one fixed step.</summary>
    internal void ApplySettings()
    {
        if (Jitter is not { } body)
        {
            return;
        }

        body.AffectedByGravity = _useGravity;
        body.Damping = (StepShare(_linearDamping), StepShare(_angularDamping));
        var motion = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
        }
    }

    private static float StepShare(float perSecond) => Math.Clamp(perSecond * Clock.FixedStep, 0f, 1f);

    private static float NonNegative(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private RigidBody? Usable(Vector3 amount) =>
        Jitter is { } body && IsLive && !_isKinematic && IsFinite(amount) ? body : null;
}
