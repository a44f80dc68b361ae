/*
 * Drops simple bodies onto floors in a small physics world and checks where they come to rest and
 * which touches are reported. ContactRecorder keeps a journal of "start" and "end" lines on the
 * object it is added to, each naming the other object, along with the collision objects it was
 * handed. The tests step the world long enough for things to settle, then compare journal and
 * height. The floors have their surface at height zero, so a resting height can be read directly
 * as the distance from the object's origin to its lowest point.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class CollisionTests
{
    [Fact]
    public void ASphereLandingOnAStaticBoxStartsOnceAndEndsOnceWhenLiftedOff()
    {
        using var world = new PhysicsFixture();
        // Centred at -0.5 and 1 high, so its top lies at exactly 0 and a ball of radius 0.5 rests
        // at 0.5.
        var floor = PhysicsFixture.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0f, 2f, 0f), gravity: true);
        var ballLog = ball.AddComponent<ContactRecorder>();

        // Enough steps to fall and then lie still for a while. The single "start" shows that a
        // lasting touch is not reported again on each step.
        world.Step(150);
        Assert.Equal(["start Ball"], floorLog.Journal);
        Assert.Equal(["start Floor"], ballLog.Journal);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        var body = ball.GetComponent<PhysicsBody>()!;
        // Gravity and speed are removed before the ball is moved, so it hangs at height 5 and the
        // touch ends just once.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        world.Step(10);

        Assert.Equal(["start Ball", "end Ball"], floorLog.Journal);
        Assert.Equal(["start Floor", "end Floor"], ballLog.Journal);
        // A collision describes the other side: the floor is told of the ball's body, while the
        // ball gets null because the static floor has none.
        Assert.Same(body, floorLog.Collisions[0].Body);
        Assert.Null(ballLog.Collisions[0].Body);
        Assert.Same(ball.GetComponent<CollisionSphere>(), floorLog.Collisions[0].Collider);

        // Landing again is reported with the same objects: a touch in play allocates nothing.
        body.UseGravity = true;
        world.Step(150);
        Assert.Equal(["start Ball", "end Ball", "start Ball"], floorLog.Journal);
        Assert.All(floorLog.Collisions, collision => Assert.Same(floorLog.Collisions[0], collision));
        Assert.All(ballLog.Collisions, collision => Assert.Same(ballLog.Collisions[0], collision));
    }

    public enum Resting
    {
        Box,
        ScaledBox,
        Sphere,
        Capsule,
        OffsetSphere,
    }

    /// <summary>
    /// The heights follow from the shapes: a unit box has half height 0.5, doubled by scale 2 to 1.
    /// The capsule's height of 2 includes its round ends, giving 1. The offset sphere reaches 0.75
    /// + 0.5 = 1.25 below the object's origin.
    /// </summary>
    [Theory]
    [InlineData(Resting.Box, 0.5f)]
    [InlineData(Resting.ScaledBox, 1f)]
    [InlineData(Resting.Sphere, 0.75f)]
    [InlineData(Resting.Capsule, 1f)]
    [InlineData(Resting.OffsetSphere, 1.25f)]
    public void EachShapeComesToRestWithItsSizeScaleAndCentreOnTheFloor(Resting shape, float restingHeight)
    {
        using var world = new PhysicsFixture();
        PhysicsFixture.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var item = new GameObject("Item");
        item.Transform.Position = new Vector3(0f, 3f, 0f);
        switch (shape)
        {
            case Resting.Box:
                item.AddComponent<CollisionBox>();
                break;
            case Resting.ScaledBox:
                item.Transform.LocalScale = new Vector3(2f);
                item.AddComponent<CollisionBox>();
                break;
            case Resting.Sphere:
                item.AddComponent<CollisionSphere>(sphere => sphere.Radius = 0.75f);
                break;
            case Resting.Capsule:
                item.AddComponent<CollisionCapsule>(capsule => (capsule.Radius, capsule.Height) = (0.4f, 2f));
                break;
            case Resting.OffsetSphere:
                item.AddComponent<CollisionSphere>(sphere => (sphere.Radius, sphere.Center) = (0.5f, new Vector3(0f, -0.75f, 0f)));
                break;
        }

        // Strong damping of rotation keeps the capsule upright and the offset sphere from rolling
        // over; tipped over, they would rest at another height.
        var body = item.AddComponent<PhysicsBody>(b => b.AngularDamping = 50f);

        world.Step(200);

        Assert.InRange(item.Transform.Position.Y, restingHeight - 0.03f, restingHeight + 0.03f);
        // The right height alone could be met in passing, so the body must also have almost
        // stopped.
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void AColliderOnAChildBelongsToTheBodyAboveAndReportsToTheBodysObject()
    {
        using var world = new PhysicsFixture();
        PhysicsFixture.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var diver = new GameObject("Diver");
        diver.Transform.Position = new Vector3(0f, 3f, 0f);
        var diverLog = diver.AddComponent<ContactRecorder>();
        var body = diver.AddComponent<PhysicsBody>();
        var fin = new GameObject("Fin");
        fin.Transform.SetParent(diver.Transform, keepWorldPose: false);
        // The sphere's centre is 1 below the diver and its radius is 0.5, so the diver's origin
        // rests at 1.5.
        fin.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var finCollider = fin.AddComponent<CollisionSphere>(sphere => sphere.Radius = 0.5f);

        world.Step(150);

        Assert.Same(body, finCollider.AttachedBody);
        Assert.Same(diver, finCollider.ReportTarget);
        Assert.Equal(["start Floor"], diverLog.Journal);
        Assert.InRange(diver.Transform.Position.Y, 1.45f, 1.55f);
        // Physics moves the object that has the body. The child follows its parent, and its local
        // position must stay exactly as set.
        Assert.Equal(new Vector3(0f, -1f, 0f), fin.Transform.LocalPosition);
    }

    [Fact]
    public void ABallRestingWhereSeveralTrianglesOfAMeshMeetStartsOneTouch()
    {
        using var world = new PhysicsFixture();
        var ground = new GameObject("Ground");
        // Two triangles form a square at height 0 and share the diagonal from (-5, -5) to (5, 5).
        // It runs through the origin, right under the ball, so both are touched at once and must
        // still count as one touch.
        ground.AddComponent<CollisionMesh>().SetMesh(
            [new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, -5f)],
            [0, 1, 2, 0, 2, 3]);
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0f, 1f, 0f), gravity: true);
        var ballLog = ball.AddComponent<ContactRecorder>();

        world.Step(150);

        Assert.Equal(["start Ground"], ballLog.Journal);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ADestroyedColliderEndsItsTouchWithoutAReport()
    {
        using var world = new PhysicsFixture();
        var floor = PhysicsFixture.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var floorLog = floor.AddComponent<ContactRecorder>();
        // Placed already touching the floor, so that twenty steps are enough for the touch to
        // start.
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0f, 0.5f, 0f), gravity: true);
        world.Step(20);

        EngineObject.Destroy(ball);
        // The steps after the destruction give an "end" the chance to appear; the journal must
        // still hold only the start.
        world.Step(5);

        Assert.Equal(["start Ball"], floorLog.Journal);
    }
}
