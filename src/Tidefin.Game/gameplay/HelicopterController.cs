using System.Numerics;
using Tidefin.Engine;

namespace NewHelicopter;

/// <summary>
/// Moves a physics body with a vertical thrust the player raises and lowers, a forward-only drive, a turn
/// about the vertical axis and a tilt of the model into the turn and the drive. Runs every physics step.
/// </summary>
public sealed class HelicopterController : Behaviour
{
    private readonly string horizontalAxis = InputAxes.Horizontal;
    private readonly string verticalAxis = InputAxes.Vertical;
    private readonly string jumpButton = InputAxes.Jump;
    public bool isVirtualJoystick = false;
    public PhysicsBody HelicopterModel = null!;
    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    public float EffectiveHeight = 100f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;
    private float _engineForce = 0f;
    private Vector2 hMove = Vector2.Zero;
    private Vector2 hTilt = Vector2.Zero;
    private float hTurn = 0f;
    public bool IsOnGround = true;

    /// <summary>Optional on-screen readout of the thrust; when empty, a write only stores the value.</summary>
    public UiText? EngineForceText;

    /// <summary>The thrust; unbounded either way. A write also refreshes the readout, when there is one.</summary>
    public float EngineForce
    {
        get => _engineForce;
        set
        {
            if (EngineForceText is not null && Exists(EngineForceText))
            {
                // The cast drops the fraction towards zero, so -0.5 reads 0 rather than -0.
                EngineForceText.Text = ThrustText.For((int)value);
            }

            _engineForce = value;
        }
    }

    protected override void OnPhysicsStep()
    {
        ProcessingInputs();
        LiftProcess();
        MoveProcess();
        TiltProcess();
    }

    protected override void OnCollisionStarted(Collision collision) => IsOnGround = true;

    protected override void OnCollisionEnded(Collision collision) => IsOnGround = false;

    private void ProcessingInputs()
    {
        if (!IsOnGround)
        {
            hMove = new Vector2(GetInput(horizontalAxis), GetInput(verticalAxis));
        }

        var jump = GetInput(jumpButton);
        if (jump > 0f)
        {
            EngineForce += 0.1f;
        }
        else if (jump < 0f)
        {
            EngineForce -= 0.12f;
        }
    }

    private void LiftProcess()
    {
        var height = Math.Clamp(HelicopterModel.Transform.Position.Y / EffectiveHeight, 0f, 1f);
        var up = Lerp(0f, EngineForce, 1f - height) * HelicopterModel.Mass;
        HelicopterModel.ApplyForce(new Vector3(0f, up, 0f), ForceFrame.Own);
    }

    private void MoveProcess()
    {
        var mass = HelicopterModel.Mass;
        var turn = Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        hTurn = Lerp(hTurn, turn * TurnForce, Time.FixedDeltaTime * TurnForce);
        HelicopterModel.ApplyTorque(new Vector3(0f, hTurn * mass, 0f), ForceFrame.Own);
        var forward = MathF.Max(0f, hMove.Y * ForwardForce * mass);
        HelicopterModel.ApplyForce(new Vector3(0f, 0f, forward), ForceFrame.Own);
    }

    private void TiltProcess()
    {
        var step = Time.FixedDeltaTime;
        hTilt.X = Lerp(hTilt.X, hMove.X * TurnTiltForce, step);
        hTilt.Y = Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, step);
        var model = HelicopterModel.Transform;
        model.LocalRotation = Rotations.FromEuler(hTilt.Y, model.LocalEulerAngles.Y, -hTilt.X);
    }

    private float GetInput(string input) => isVirtualJoystick ? Input.OnScreen.GetAxis(input) : Input.GetAxis(input);

    private static float Lerp(float from, float to, float factor) => from + ((to - from) * Math.Clamp(factor, 0f, 1f));
}
