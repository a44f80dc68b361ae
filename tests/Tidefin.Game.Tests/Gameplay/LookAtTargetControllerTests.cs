/*
 * Checks how LookAtTargetController turns an object towards its target, gradually or at once, and
 * that it leaves the rotation alone when there is no direction to turn to. Each test steps a bare
 * GameFixture and compares rotations by the angle between them.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class LookAtTargetControllerTests
{
    [Theory]
    [InlineData(true, 81f)]
    [InlineData(false, 0f)]
    public void The_arrow_covers_a_tenth_of_the_angle_per_frame_when_smooth_and_all_of_it_otherwise(bool smooth, float degreesLeft)
    {
        // The arrow faces along Z and the target jumps to the X axis, a turn of 90 degrees. A
        // smooth frame covers 9 and leaves 81. Had the arrow turned before the move, both rows
        // would find 90 left.
        using var fixture = new GameFixture();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        var arrow = new GameObject("Arrow").AddComponent<LookAtTargetController>(look =>
        {
            look.smooth = smooth;
            look.Target = target.Transform;
        });
        // Created after the arrow, so its every-frame step runs before the arrow's would have.
        target.AddComponent<MoveToTheRight>();

        fixture.Step();

        var wanted = Rotations.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(degreesLeft, Rotations.Angle(arrow.Transform.Rotation, wanted), 0.05f);
    }

    [Fact]
    public void Without_a_target_or_on_top_of_it_the_arrow_keeps_its_rotation()
    {
        using var fixture = new GameFixture();
        // A start other than the default rotation, so that a reset to identity would be noticed.
        var start = Rotations.FromEuler(0f, 30f, 0f);
        var idle = new GameObject("Idle").AddComponent<LookAtTargetController>();
        idle.Transform.Rotation = start;
        var onTop = new GameObject("On top").AddComponent<LookAtTargetController>();
        onTop.Transform.Rotation = start;
        // Both objects stand at the origin, so the direction between them has zero length and
        // gives no rotation.
        onTop.Target = new GameObject("Same place").Transform;

        fixture.Step(3);

        Assert.Equal(0f, Rotations.Angle(idle.Transform.Rotation, start), 0.001f);
        Assert.Equal(0f, Rotations.Angle(onTop.Transform.Rotation, start), 0.001f);
    }

    private sealed class MoveToTheRight : Behaviour
    {
        protected override void OnFrame() => Transform.Position = new Vector3(10f, 0f, 0f);
    }
}
