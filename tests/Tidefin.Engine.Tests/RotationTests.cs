/*
 * Fixes the rotation conventions of the engine and the way transforms combine along a parent
 * chain. The first tests use Rotations alone: the direction of Euler turns, their order, the way
 * back to angles, and look rotations. The last two build game objects inside a fixture and compare
 * world poses after changes to parents. Near does the comparing, because the results carry
 * rounding errors.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class RotationTests
{
    /// <summary>
    /// The tolerance is an absolute distance, whether the vectors hold positions, directions or
    /// angles in degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward is +Z. A positive yaw of 90 degrees turns it to +X, and a positive pitch of 90 turns
    /// it down to -Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_turns_move_forward_the_way_the_game_expects(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(x, y, z)));

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var combined = Rotations.FromEuler(30f, 40f, 50f);
        // The innermost call is applied first: 50 degrees about z, then 30 about x, then 40 about
        // y. Another order would give another vector, as rotations do not commute.
        var stepwise = Vector3.Transform(
            Vector3.Transform(
                Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0f, 0f, 50f)),
                Rotations.FromEuler(30f, 0f, 0f)),
            Rotations.FromEuler(0f, 40f, 0f));

        Near(stepwise, Vector3.Transform(Vector3.UnitX, combined));
    }

    /// <summary>
    /// Angles are compared as numbers, so they must come back in the same form: 350 and not -10,
    /// 270 and not -90.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 50f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, 270f, 20f)]
    public void Euler_angles_read_back_as_written(float x, float y, float z) =>
        Near(new Vector3(x, y, z), Rotations.ToEuler(Rotations.FromEuler(x, y, z)));

    [Fact]
    public void A_look_rotation_points_forward_along_the_direction_with_up_kept_up()
    {
        var rotation = Rotations.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);

        Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Transform(Vector3.UnitZ, rotation));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
        // Right is up cross forward: (0, 1, 0) × (1, 0, 1) = (1, 0, -1), before normalizing.
        Near(Vector3.Normalize(new Vector3(1f, 0f, -1f)), Vector3.Transform(Vector3.UnitX, rotation));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_reparented()
    {
        using var fixture = new EngineFixture();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);

        // The parent's yaw turns the local offset (0, 0, 2) into (2, 0, 0), which is added to its
        // position at x = 10.
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        // Leaving out keepWorldPose keeps the world pose; with the local values kept instead, the
        // child would jump to (0, 0, 2).
        child.Transform.SetParent(null);
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void A_child_read_once_still_follows_later_writes_anywhere_above_it()
    {
        using var fixture = new EngineFixture();
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.Transform.SetParent(grandparent.Transform, keepWorldPose: false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // This first read matters: a world pose remembered here must not survive the writes that
        // follow.
        Near(new Vector3(0f, 0f, 1f), child.Transform.Position);

        grandparent.Transform.Position = new Vector3(5f, 0f, 0f);
        Near(new Vector3(5f, 0f, 1f), child.Transform.Position);

        // The scale stretches the child's offset from 1 to 3 along z, and the turn below swings it
        // to x, giving 5 + 3 = 8.
        parent.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        Near(new Vector3(5f, 0f, 3f), child.Transform.Position);

        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Near(new Vector3(8f, 0f, 0f), child.Transform.Position);

        var other = new GameObject("other");
        other.Transform.Position = new Vector3(0f, 7f, 0f);
        // The local offset (0, 0, 1) is kept, and the new parent has neither turn nor scale, so
        // the child lands at (0, 7, 1).
        child.Transform.SetParent(other.Transform, keepWorldPose: false);
        Near(new Vector3(0f, 7f, 1f), child.Transform.Position);
    }
}
