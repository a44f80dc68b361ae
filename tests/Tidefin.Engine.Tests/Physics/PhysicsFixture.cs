/*
 * Wraps an EngineFixture so that physics tests can count in steps, and builds the objects they
 * use. The helpers are static and take no engine, so tests construct the fixture first and then
 * lay out their scene.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

/// <summary>An engine stepping exactly one physics step per frame, with helpers to lay out simple worlds.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    private readonly EngineFixture _engine = new();

    /// <summary>
    /// A frame as long as the fixed step makes one frame advance physics by one step, which tests
    /// counting contacts rely on.
    /// </summary>
    public PhysicsFixture() => _engine.Host.FrameSeconds = Clock.FixedStep;

    public EngineFixture Engine => _engine;

    public void Step(int physicsSteps = 1) => _engine.Step(physicsSteps);

    /// <summary>
    /// Static means that no PhysicsBody is added. The position is the centre, so a floor 1 high at
    /// y -0.5 has its top at 0.
    /// </summary>
    public static GameObject StaticBox(string name, Vector3 position, Vector3 size, bool isTrigger = false)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        item.AddComponent<CollisionBox>(box =>
        {
            box.Size = size;
            box.IsTrigger = isTrigger;
        });
        return item;
    }

    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = false, float mass = 1f)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        item.AddComponent<CollisionSphere>(sphere => sphere.Radius = radius);
        item.AddComponent<PhysicsBody>(body =>
        {
            body.UseGravity = gravity;
            body.Mass = mass;
        });
        return item;
    }

    /// <summary>
    /// Adds no collider, so the body meets nothing unless the caller adds one; gravity and angular
    /// damping are off so that only applied forces change its spin.
    /// </summary>
    public static PhysicsBody FreeBody(string name, Quaternion rotation, float mass = 1f)
    {
        var item = new GameObject(name);
        item.Transform.Rotation = rotation;
        return item.AddComponent<PhysicsBody>(body =>
        {
            body.UseGravity = false;
            body.Mass = mass;
            body.AngularDamping = 0f;
        });
    }

    public void Dispose() => _engine.Dispose();
}
