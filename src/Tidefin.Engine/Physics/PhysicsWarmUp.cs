using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tidefin.Engine;

/// <summary>
/// Runs the physics library's contact, overlap and ray code once, in a world of its own, for each kind of
/// shape the engine builds. Compiling that code on first use cost the first two frames of a level some
/// 130 ms; done once per process while a load is still on screen, the level's first steps are ordinary.
/// </summary>
internal static class PhysicsWarmUp
{
    private const int Steps = 12;

    private static bool _done;

    public static void RunOnce()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        var world = new World();
        try
        {
            var shapes = Exercise(world);
            Overlap(shapes);
            Cast(world);
        }
        finally
        {
            world.Dispose();
        }
    }

    private static List<RigidBodyShape> Exercise(World world)
    {
        var floor = Body(world, new JVector(0f, 0f, 0f), MotionType.Static, TriangleShape.CreateAllShapes(Floor()));
        Body(world, new JVector(3f, 0.5f, 0f), MotionType.Static, new BoxShape(1f));
        Body(world, new JVector(-3f, 0.5f, 0f), MotionType.Static, new SphereShape(0.5f));
        var kinds = new Func<RigidBodyShape>[]
        {
            static () => new SphereShape(0.4f),
            static () => new BoxShape(0.6f),
            static () => new CapsuleShape(0.3f, 0.8f),
            static () => new TransformedShape(new BoxShape(0.5f), new JVector(0f, 0.2f, 0f), JMatrix.CreateRotationY(0.5f)),
        };

        // Each kind drops onto the floor with another kind on top, and the kinematic one pushes into them all.
        var falling = new List<RigidBodyShape>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var below = kinds[i]();
            falling.Add(below);
            Body(world, new JVector((i * 1.2f) - 1.8f, 0.6f + (0.3f * i), 0.2f * i), MotionType.Dynamic, below);
            Body(world, new JVector((i * 1.2f) - 1.8f, 1.6f + (0.3f * i), 0.1f), MotionType.Dynamic, kinds[(i + 1) % kinds.Length]());
        }

        var pusher = Body(world, new JVector(-2.5f, 0.7f, 0f), MotionType.Kinematic, new CapsuleShape(0.3f, 0.8f));
        pusher.Velocity = new JVector(4f, 0f, 0f);
        for (var i = 0; i < Steps; i++)
        {
            world.Step(Clock.FixedStep, multiThread: false);
        }

        return [.. falling, floor.Shapes[0], pusher.Shapes[0]];
    }

    private static void Overlap(List<RigidBodyShape> shapes)
    {
        foreach (var a in shapes)
        {
            foreach (var b in shapes)
            {
                NarrowPhase.Overlap(a, b, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, new JVector(0.3f, 0.1f, 0f));
            }
        }
    }

    private static void Cast(World world)
    {
        for (var x = -3f; x <= 3f; x += 1.5f)
        {
            world.DynamicTree.RayCast(new JVector(x, 5f, 0f), -JVector.UnitY, 10f, null, null, out _, out _, out _);
        }

        var found = new List<IDynamicTreeProxy>();
        world.DynamicTree.Query(found, new JBoundingBox(new JVector(-4f, -1f, -1f), new JVector(4f, 3f, 1f)));
    }

    private static RigidBody Body(World world, JVector position, MotionType motion, params IEnumerable<RigidBodyShape> shapes)
    {
        var body = world.CreateRigidBody();
        body.Position = position;
        // A triangle has no mass, so fixed bodies keep theirs as the engine's own do.
        body.AddShapes(shapes, motion == MotionType.Dynamic ? MassInertiaUpdateMode.Update : MassInertiaUpdateMode.Preserve);
        body.MotionType = motion;
        return body;
    }

    private static TriangleMesh Floor()
    {
        const int Side = 4;
        var vertices = new JVector[(Side + 1) * (Side + 1)];
        for (var x = 0; x <= Side; x++)
        {
            for (var z = 0; z <= Side; z++)
            {
                vertices[(x * (Side + 1)) + z] = new JVector((x - (Side / 2f)) * 2f, 0.2f * ((x + z) % 2), (z - (Side / 2f)) * 2f);
            }
        }

        var indices = new List<int>();
        for (var x = 0; x < Side; x++)
        {
            for (var z = 0; z < Side; z++)
            {
                var corner = (x * (Side + 1)) + z;
                indices.AddRange([corner, corner + 1, corner + Side + 1, corner + 1, corner + Side + 2, corner + Side + 1]);
            }
        }

        return new TriangleMesh(vertices, [.. indices]);
    }
}
