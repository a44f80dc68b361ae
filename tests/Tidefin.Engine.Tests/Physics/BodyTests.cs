/*
 * Checks how physics bodies answer forces, torques, gravity, damping, transform writes and bad
 * mass values. Tests build bodies through PhysicsFixture, whose frames hold one physics step each,
 * and a nested Pusher applies a set force and torque in the body's own frame on each step. The
 * expected numbers follow from a step of 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class BodyTests
{
    [Fact]
    public void AForwardForceInTheOwnFrameOfABodyTurnedAboutYPushesItAlongWorldX()
    {
        using var world = new PhysicsFixture();
        // A quarter turn about Y carries the body's own Z axis onto world X, so a force along own
        // Z must show up as X velocity only.
        var body = PhysicsFixture.FreeBody("Turned", Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        var pusher = body.GameObject.AddComponent<Pusher>(p => p.Force = Vector3.UnitZ);

        world.Step(50);

        // A force of 1 on a mass of 1 for one second gives a speed near 1 and a path near 0.5; the
        // limits sit a little below both.
        Assert.True(body.Velocity.X > 0.9f, $"velocity {body.Velocity}");
        Assert.Equal(0f, body.Velocity.Z, 3);
        Assert.True(body.Transform.Position.X > 0.4f);
        Assert.Equal(50, pusher.Steps);
    }

    [Fact]
    public void MassScalesTheAccelerationOfAForce()
    {
        using var world = new PhysicsFixture();
        var light = PhysicsFixture.FreeBody("Light", Quaternion.Identity, mass: 1f);
        var heavy = PhysicsFixture.FreeBody("Heavy", Quaternion.Identity, mass: 4f);
        light.GameObject.AddComponent<Pusher>(p => p.Force = new Vector3(2f, 0f, 0f));
        heavy.GameObject.AddComponent<Pusher>(p => p.Force = new Vector3(2f, 0f, 0f));

        world.Step(25);

        Assert.True(light.Velocity.X > 0.4f);
        // The same force on four times the mass must give a quarter of the speed. Comparing the
        // two bodies keeps the check free of the step length.
        Assert.Equal(light.Velocity.X / 4f, heavy.Velocity.X, 4);
    }

    [Fact]
    public void AnOwnFrameTorqueTurnsABodyAboutItsOwnAxis()
    {
        using var world = new PhysicsFixture();
        var body = PhysicsFixture.FreeBody("Tilted", Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        body.GameObject.AddComponent<Pusher>(p => p.Torque = Vector3.UnitY);

        world.Step(10);

        var spin = Vector3.Normalize(body.AngularVelocity);
        // The tilt lays the body's own Y axis along world Z. A torque wrongly taken in world space
        // would spin it about world Y, at right angles to Up, and the dot product would be near 0
        // instead of 1.
        Assert.Equal(1f, Vector3.Dot(spin, body.Transform.Up), 3);
    }

    [Fact]
    public void WritingTheTransformMovesTheBodyAtTheNextStepAndPosesComeBack()
    {
        using var world = new PhysicsFixture();
        var body = PhysicsFixture.FreeBody("Moved", Quaternion.Identity);
        // FreeBody adds no collider, and the ray below needs one to hit.
        body.GameObject.AddComponent<CollisionSphere>();
        body.Velocity = new Vector3(0f, 0f, 1f);
        world.Step();

        body.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Step();

        Assert.Equal(5f, body.Transform.Position.X, 4);
        // The write put Z back to 0, and one more step at speed 1 adds 0.02, so the velocity
        // survived the move.
        Assert.Equal(0.02f, body.Transform.Position.Z, 3);
        // The ray asks the physics world, not the transform, and so proves that the body itself
        // moved.
        Assert.True(Physics.Raycast(new Vector3(5f, 5f, 0.02f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(body, hit.Body);
    }

    [Fact]
    public void GravityDampingAndKinematicModeShapeTheMotion()
    {
        using var world = new PhysicsFixture();
        var falling = PhysicsFixture.FreeBody("Falling", Quaternion.Identity);
        falling.UseGravity = true;
        var damped = PhysicsFixture.FreeBody("Damped", Quaternion.Identity);
        damped.LinearDamping = 2f;
        var kinematic = PhysicsFixture.FreeBody("Kinematic", Quaternion.Identity);
        kinematic.UseGravity = true;
        kinematic.IsKinematic = true;
        world.Step();
        damped.Velocity = Vector3.UnitX;

        world.Step(50);

        Assert.Equal(-9.81f, falling.Velocity.Y, 1);
        // Damping of 2 over one second leaves about e^-2, or 0.135, of the starting speed of 1.
        Assert.InRange(damped.Velocity.X, 0.1f, 0.2f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
    }

    /// <summary>
    /// NaN has its own row because a plain "mass &lt;= 0" test is false for it and would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void AnUnusableMassIsLoggedAndTheOldOneKept(float mass)
    {
        using var world = new PhysicsFixture();
        var body = PhysicsFixture.FreeBody("Body", Quaternion.Identity, mass: 3f);

        body.Mass = mass;

        Assert.Equal(3f, body.Mass);
        Assert.Contains(world.Engine.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("mass", StringComparison.Ordinal));
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 Force { get; set; }

        public Vector3 Torque { get; set; }

        public int Steps { get; private set; }

        protected override void OnPhysicsStep()
        {
            Steps++;
            // Needs a PhysicsBody on the same object; without one this is null and the next line
            // throws.
            var body = GetComponent<PhysicsBody>()!;
            body.ApplyForce(Force, ForceFrame.Own);
            body.ApplyTorque(Torque, ForceFrame.Own);
        }
    }
}
