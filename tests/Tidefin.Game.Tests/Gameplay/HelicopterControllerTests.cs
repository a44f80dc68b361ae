/*
 * Tests HelicopterController by its effect on a physics body: thrust, lift, forward drive,
 * turning, tilt and the text readout. For forces and torques, a twin body stands 30 units aside
 * and a Pusher applies the expected values to it in the same steps, so the two can be compared
 * without repeating the engine's integration in the test. Sticks are set through Input.OnScreen
 * before stepping. Tests that steer clear IsOnGround first, since the controller reads the stick
 * only while it touches nothing.
 */
using System.Numerics;
using NewHelicopter;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class HelicopterControllerTests
{
    /// <summary>
    /// Not 1, so a force that failed to scale with mass would differ from the expected one.
    /// </summary>
    private const float Mass = 2f;
    /// <summary>
    /// Kept small because lift depends on height: the twin's constant force matches only while the
    /// body has hardly moved.
    /// </summary>
    private const int StepsCompared = 4;
    private static readonly float Step = Time.FixedDeltaTime;

    /// <summary>
    /// Ten steps up give 10 x 0.1 = 1.0, and five steps down take 5 x 0.12 = 0.6, leaving 0.4.
    /// After release the value must be exactly the same.
    /// </summary>
    [Fact]
    public void Thrust_rises_a_tenth_per_held_step_falls_by_point_twelve_and_stays_when_released()
    {
        using var scene = new PhysicsScene();
        var (controller, _) = Helicopter();

        Input.OnScreen.SetAxis("Jump", 1f);
        scene.Step(10);
        var raised = controller.EngineForce;
        Input.OnScreen.SetAxis("Jump", -1f);
        scene.Step(5);
        var lowered = controller.EngineForce;
        Input.OnScreen.SetAxis("Jump", 0f);
        scene.Step(3);

        Assert.Equal(1.0f, raised, 1e-5f);
        Assert.Equal(0.4f, lowered, 1e-5f);
        Assert.Equal(lowered, controller.EngineForce);
    }

    /// <summary>
    /// With thrust 10 and mass 2 the full lift is 20. It is halved at height 50 and gone at 100.
    /// Below zero it does not grow past 20, and above 100 it does not turn into a downward pull.
    /// </summary>
    [Theory]
    [InlineData(-5f, 20f)]
    [InlineData(50f, 10f)]
    [InlineData(100f, 0f)]
    [InlineData(140f, 0f)]
    public void Lift_fades_with_height_and_scales_with_mass(float height, float upwardForce)
    {
        using var scene = new PhysicsScene();
        var (controller, body) = Helicopter(new Vector3(0f, height, 0f));
        controller.EngineForce = 10f;
        var reference = Reference(new Vector3(30f, height, 0f), _ => new Vector3(0f, upwardForce, 0f), _ => Vector3.Zero);

        scene.Step(StepsCompared);

        Assert.Equal(reference.Velocity.Y, body.Velocity.Y, 1e-4f);
    }

    /// <summary>
    /// The force follows the stick, 20 at full and 10 at half, while pulling back gives none. The
    /// zero spin checked at the end shows that the push does not turn the body.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void The_drive_only_ever_pushes_forwards(float forwardStick, float forwardForce)
    {
        using var scene = new PhysicsScene();
        var (controller, body) = Helicopter();
        controller.IsOnGround = false;
        Input.OnScreen.SetAxis("Vertical", forwardStick);
        var reference = Reference(new Vector3(30f, 0f, 0f), _ => new Vector3(0f, 0f, forwardForce), _ => Vector3.Zero);

        scene.Step(StepsCompared);

        Assert.Equal(reference.Velocity.Z, body.Velocity.Z, 1e-3f);
        Assert.Equal(0f, body.AngularVelocity.Length(), 1e-5f);
    }

    /// <summary>
    /// Full forward halves the turn, whichever way it goes, while half forward and full reverse
    /// leave it whole.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1f, -1f, 1f)]
    [InlineData(-1f, 1f, -0.5f)]
    [InlineData(1f, 0.5f, 1f)]
    public void Driving_forward_weakens_the_turn_and_reversing_does_not(float turnStick, float forwardStick, float turnShare)
    {
        using var scene = new PhysicsScene();
        var (controller, body) = Helicopter();
        controller.IsOnGround = false;
        // Kept upright, so the torque in its own axes is about world up, as the twin's is.
        controller.ForwardTiltForce = 0f;
        controller.TurnTiltForce = 0f;
        Input.OnScreen.SetAxis("Horizontal", turnStick);
        Input.OnScreen.SetAxis("Vertical", forwardStick);
        // The turn rate closes s x TurnForce of its gap to share x TurnForce each step.
        var reference = Reference(
            new Vector3(30f, 0f, 0f),
            _ => Vector3.Zero,
            step => new Vector3(0f, turnShare * 3f * (1f - MathF.Pow(1f - (Step * 3f), step)) * Mass, 0f));

        // With a step of 0.02 s and a share of 1, the twin's torque is 3 x 0.06 x 2 = 0.36 in the
        // first step and 3 x 0.1164 x 2, about 0.70, in the second.
        scene.Step(StepsCompared);

        Assert.Equal(reference.AngularVelocity.Y, body.AngularVelocity.Y, 1e-4f);
        // Two bodies that both stood still would pass the comparison above, so the turn must also
        // be real.
        Assert.NotEqual(0f, body.AngularVelocity.Y);
    }

    /// <summary>
    /// Full stick leads to 20 degrees of pitch or 30 of roll. Roll has the opposite sign to the
    /// turn, so a turn of -0.5 gives +15.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 20f, 0f)]
    [InlineData(0f, -1f, -20f, 0f)]
    [InlineData(1f, 0f, 0f, -30f)]
    [InlineData(-0.5f, 0f, 0f, 15f)]
    public void The_model_pitches_with_the_drive_and_rolls_against_the_turn(float turnStick, float forwardStick, float pitch, float roll)
    {
        using var scene = new PhysicsScene();
        var (controller, body) = Helicopter();
        controller.IsOnGround = false;
        // No turning, so the heading stays put and only the tilt is seen.
        controller.TurnForce = 0f;
        Input.OnScreen.SetAxis("Horizontal", turnStick);
        Input.OnScreen.SetAxis("Vertical", forwardStick);
        const int steps = 150;

        scene.Step(steps);

        // Each step closes the share Step of the remaining tilt, so the target is approached but
        // not met. With 0.02 s, 150 steps reach about 95 percent: 20 degrees becomes roughly 19.
        var reached = 1f - MathF.Pow(1f - Step, steps);
        var angles = body.Transform.LocalEulerAngles;
        Assert.Equal(pitch * reached, Signed(angles.X), 0.05f);
        Assert.Equal(roll * reached, Signed(angles.Z), 0.05f);
        Assert.Equal(0f, Signed(angles.Y), 0.05f);
    }

    /// <summary>
    /// The fraction is cut off towards zero: -0.5 shows 0 and -3.9 shows -3, where rounding down
    /// would show -1 and -4.
    /// </summary>
    [Theory]
    [InlineData(12.7f, "Engine value [ 12 ] ")]
    [InlineData(-0.5f, "Engine value [ 0 ] ")]
    [InlineData(-3.9f, "Engine value [ -3 ] ")]
    public void The_readout_shows_the_whole_number_part_of_the_thrust(float thrust, string text)
    {
        using var scene = new PhysicsScene();
        var (controller, _) = Helicopter();
        // This one has no readout, so it shows that setting the thrust works without one. The
        // stored value keeps its fraction in both.
        var (bare, _) = Helicopter(new Vector3(10f, 0f, 0f));
        controller.EngineForceText = new GameObject("Readout").AddComponent<UiText>();

        controller.EngineForce = thrust;
        bare.EngineForce = thrust;

        Assert.Equal(text, controller.EngineForceText.Text);
        Assert.Equal((thrust, thrust), (controller.EngineForce, bare.EngineForce));
    }

    [Fact]
    public void The_stick_is_read_only_while_touching_nothing_and_its_last_values_drive_on_through_a_touch()
    {
        using var scene = new PhysicsScene();
        var (controller, body) = Helicopter();
        var ledge = new GameObject("Ledge");
        // The top of the ledge is at -0.45 and the bottom of the sphere at -0.5, so the two
        // overlap from the start.
        ledge.Transform.Position = new Vector3(0f, -0.95f, 0f);
        ledge.AddComponent<CollisionBox>(box => box.Size = new Vector3(4f, 1f, 4f));
        Input.OnScreen.SetAxis("Vertical", 1f);

        scene.Step(5);
        Assert.True(controller.IsOnGround);
        Assert.Equal(0f, body.Velocity.Z, 1e-6f);
        Assert.Equal(0f, Signed(body.Transform.LocalEulerAngles.X), 1e-4f);

        ledge.Transform.Position = PhysicsScene.FarAway;
        scene.Step(5);
        Assert.False(controller.IsOnGround);
        var pitchBeforeTouch = Signed(body.Transform.LocalEulerAngles.X);
        Assert.True(pitchBeforeTouch > 0f && body.Velocity.Z > 0f);

        // Back in touch with the stick let go: the drive and the tilt carry on from the last reading.
        ledge.Transform.Position = body.Transform.Position + new Vector3(0f, -0.95f, 0f);
        // If the released stick were read during the touch, the nose would start to level out. A
        // pitch that still grows shows that the earlier reading is in use.
        Input.OnScreen.SetAxis("Vertical", 0f);
        scene.Step(5);
        Assert.True(controller.IsOnGround);
        Assert.True(Signed(body.Transform.LocalEulerAngles.X) > pitchBeforeTouch);
    }

    private static (HelicopterController Controller, PhysicsBody Body) Helicopter(Vector3 position = default)
    {
        var body = Body("Helicopter", position);
        var controller = body.GameObject.AddComponent<HelicopterController>(c => c.HelicopterModel = body);
        return (controller, body);
    }

    /// <summary>A twin body pushed by known forces and torques (by step, from 1), to compare the controller's with.</summary>
    private static PhysicsBody Reference(Vector3 position, Func<int, Vector3> force, Func<int, Vector3> torque)
    {
        var reference = Body("Reference", position);
        reference.GameObject.AddComponent<Pusher>(pusher =>
        {
            pusher.Force = force;
            pusher.Torque = torque;
        });
        return reference;
    }

    /// <summary>
    /// Shared by the helicopter and its twin, so they respond alike. Gravity and angular damping
    /// are off, leaving the applied forces and torques to decide the motion.
    /// </summary>
    private static PhysicsBody Body(string name, Vector3 position)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        item.AddComponent<CollisionSphere>(sphere => sphere.Radius = 0.5f);
        return item.AddComponent<PhysicsBody>(body =>
        {
            body.UseGravity = false;
            body.Mass = Mass;
            body.AngularDamping = 0f;
        });
    }

    /// <summary>The force that gave this speed to the body from rest in one step.</summary>
    private static float ForceFrom(float speed) => speed * Mass / Step;

    /// <summary>
    /// Maps an angle from 0 to 360 onto a signed one, so a small negative tilt can be compared
    /// directly: 350 becomes -10, while 180 stays as it is.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private sealed class Pusher : Behaviour
    {
        private int _steps;

        public Func<int, Vector3> Force { get; set; } = _ => Vector3.Zero;

        public Func<int, Vector3> Torque { get; set; } = _ => Vector3.Zero;

        protected override void OnPhysicsStep()
        {
            // Counted before use, so the functions receive 1 in the first step, as the turn
            // formula expects.
            _steps++;
            var body = GetComponent<PhysicsBody>()!;
            body.ApplyForce(Force(_steps));
            body.ApplyTorque(Torque(_steps));
        }
    }
}
