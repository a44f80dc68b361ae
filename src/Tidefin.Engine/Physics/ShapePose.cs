using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Where a collider's object sits in the frame of the body that carries its shapes, and its scale.</summary>
internal readonly record struct ShapePose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static ShapePose Own(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, scale);

    public Vector3 Scaled(Vector3 local) => local * Scale;

    /// <summary>The largest absolute scale factor, for round shapes that cannot stretch.</summary>
    public float Largest => Math.Max(MathF.Abs(Scale.X), Math.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));
}
