/*
 * Checks what Physics.Raycast hits, how far away, and with which normal and body. Each test builds
 * its scene, steps the world once and only then casts. The cases cover the limit, the direction's
 * length, triggers, an ignored object, unusable input and one-sided meshes.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class RaycastTests
{
    /// <summary>
    /// The limit is inclusive: a face at 100 is hit with a limit of 100, but one at 10 is missed
    /// with 9.99.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(101f, 100f, false)]
    [InlineData(99.5f, 100f, true)]
    [InlineData(10f, 9.99f, false)]
    public void ARayCountsAHitExactlyAtItsLimit(float faceDistance, float limit, bool expected)
    {
        using var world = new PhysicsFixture();
        // The box is 1 wide, so moving its centre half a unit further puts the near face exactly
        // at faceDistance.
        var wall = PhysicsFixture.StaticBox("Wall", new Vector3(faceDistance + 0.5f, 0f, 0f), Vector3.One);
        world.Step();

        var found = Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, limit);

        Assert.Equal(expected, found);
        if (expected)
        {
            Assert.Same(wall.GetComponent<CollisionBox>(), hit.Collider);
            Assert.Equal(faceDistance, hit.Distance, 3);
            Assert.Equal(faceDistance, hit.Point.X, 3);
            Assert.Null(hit.Body);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void TheHitNormalFacesTheRay(float x, float y, float z)
    {
        using var world = new PhysicsFixture();
        var direction = new Vector3(x, y, z);
        PhysicsFixture.StaticBox("Wall", direction * 10f, new Vector3(2f));
        world.Step();

        // The direction is three units long on purpose. The near face is at 10 - 1 = 9, and the
        // distance must come out as 9 and not as 3 multiples of the direction.
        Assert.True(Physics.Raycast(Vector3.Zero, direction * 3f, out var hit, 50f));
        Assert.Equal(-direction, hit.Normal);
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void ARayReturnsTheBodyItHitsSkipsTriggersAndIgnoresTheCaster()
    {
        using var world = new PhysicsFixture();
        var caster = PhysicsFixture.Ball("Caster", Vector3.Zero);
        PhysicsFixture.StaticBox("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f), isTrigger: true);
        var target = PhysicsFixture.Ball("Target", new Vector3(0f, 0f, 10f));
        world.Step();

        // The ray starts at the centre of the caster's own sphere and reports it, which is why a
        // caster needs the ignore argument.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var blocked, 100f));
        Assert.Same(caster.GetComponent<PhysicsBody>(), blocked.Body);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, ignore: caster));
        Assert.Same(target.GetComponent<PhysicsBody>(), hit.Body);
        // The zone spans z from 4 to 6 and is passed over as a trigger; the target's near side is
        // at 10 - 0.5 = 9.5.
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    /// <summary>
    /// The rows are a zero direction, a NaN direction, a NaN limit and a negative limit. The wall's
    /// face is at x 2.5, so the last two rows would hit it with a proper limit such as 10, and
    /// false there is due to the limit alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 0f, 10f)]
    [InlineData(1f, 0f, 0f, float.NaN)]
    [InlineData(1f, 0f, 0f, -1f)]
    public void AnUnusableRayHitsNothing(float x, float y, float z, float limit)
    {
        using var world = new PhysicsFixture();
        PhysicsFixture.StaticBox("Wall", new Vector3(3f, 0f, 0f), Vector3.One);
        world.Step();

        Assert.False(Physics.Raycast(Vector3.Zero, new Vector3(x, y, z), out _, limit));
    }

    [Fact]
    public void ARayHitsATriangleMeshOnlyFromTheSideItsNormalFaces()
    {
        using var world = new PhysicsFixture();
        var ground = new GameObject("Ground");
        // The order of the indices sets the facing: with corners 0, 1, 2 the cross product of the
        // edges points along +Y, so the upper side is the one that can be hit.
        ground.AddComponent<CollisionMesh>().SetMesh(
            [new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, -5f)],
            [0, 1, 2, 0, 2, 3]);
        world.Step();

        Assert.True(Physics.Raycast(new Vector3(1f, 4f, 2f), -Vector3.UnitY, out var fromAbove, 10f));
        Assert.Equal(4f, fromAbove.Distance, 3);
        Assert.Equal(Vector3.UnitY, fromAbove.Normal);
        Assert.Null(fromAbove.Body);
        // The limit of 10 reaches well past the surface 2 units above, so only the facing can
        // explain the miss.
        Assert.False(Physics.Raycast(new Vector3(1f, -2f, 2f), Vector3.UnitY, out _, 10f));
    }
}
