using System.Numerics;

namespace Tidefin.Desktop;

/// <summary>
/// The engine is left-handed (+z forward, +x right, y up), GL and raylib's helpers right-handed; flipping z
/// on the way in keeps what is on the right on the right. Raylib's matrices are the transpose of System.Numerics'.
/// </summary>
internal static class Mirror
{
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine world matrix as the model matrix raylib expects: engine pose, then the flip.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * FlipZ);

    /// <summary>An engine world-to-clip matrix made to take GL world positions, in raylib's layout.</summary>
    public static Matrix4x4 WorldToClip(Matrix4x4 engineWorldToClip) => Matrix4x4.Transpose(FlipZ * engineWorldToClip);
}
