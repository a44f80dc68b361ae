/*
 * Converts between Euler degrees and quaternions, and builds, compares and blends rotations
 * without holding any state. Transform stores quaternions and comes here when its Euler angles are
 * read or written, or when it looks at a point. Angles read back through ToEuler may differ from
 * those given to FromEuler and still describe the same rotation.
 */
using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Rotation helpers in the game's convention: Euler degrees applied z, then x, then y.</summary>
public static class Rotations
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var aboutX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegreesToRadians);
        var aboutY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegreesToRadians);
        var aboutZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegreesToRadians);
        // A quaternion product applies its right factor first, so this turns about z, then x, then
        // y; the formulas in ToEuler hold only for this order.
        return Quaternion.Normalize(aboutY * aboutX * aboutZ);
    }

    /// <summary>Euler degrees of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Here forward.Y equals -sin(x), so x lands within 90 degrees of zero before wrapping:
        // Euler (100, 0, 0) reads back as (80, 180, 180).
        var x = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float y;
        float z;
        // Facing almost straight up or down, y and z turn about the same line and cannot be told
        // apart, so y takes the whole turn and z is 0.
        if (MathF.Abs(forward.Y) > 0.9999f)
        {
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }
        else
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }

        return new Vector3(Wrap(x * RadiansToDegrees), Wrap(y * RadiansToDegrees), Wrap(z * RadiansToDegrees));
    }

    /// <summary>The rotation that turns +z towards the direction, keeping +y as close to up as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-10f)
        {
            // With up parallel to forward the cross product has no direction, so a world axis well
            // away from forward replaces up.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // The rows are the turned x, y and z axes, because System.Numerics multiplies row vectors.
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>Turns towards a target rotation by at most the given degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, the blend factor is 1/3; the tiny-angle test
        // keeps the division away from zero.
        return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; rounding
        // above 1 would make Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * RadiansToDegrees;
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // The remainder keeps its sign, so -450 gives -90 and then 270; a value a rounding error
        // short of 360 becomes 0.
        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
