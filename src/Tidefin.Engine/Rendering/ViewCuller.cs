using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Tests bounding spheres against a camera's view pyramid, its clip distances and the fog's depth.</summary>
internal readonly struct ViewCuller
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanHalfHeight;
    private readonly float _tanHalfWidth;

    public ViewCuller(RenderView view, float fogOpaqueDistance)
    {
        _position = view.CameraPosition;
        _inverseRotation = Quaternion.Inverse(view.CameraRotation);
        _near = view.NearClip;
        _far = MathF.Min(view.FarClip, fogOpaqueDistance);
        _tanHalfHeight = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        _tanHalfWidth = _tanHalfHeight * view.AspectRatio;
    }

    public bool IsVisible(Vector3 centre, float radius)
    {
        var local = Vector3.Transform(centre - _position, _inverseRotation);
        if (local.Z + radius < _near || local.Length() - radius > _far)
        {
            return false;
        }

        // Distance from each side plane of the pyramid; the planes' normals have length sqrt(1 + tan²).
        var side = MathF.Sqrt(1f + (_tanHalfWidth * _tanHalfWidth));
        var upDown = MathF.Sqrt(1f + (_tanHalfHeight * _tanHalfHeight));
        return (MathF.Abs(local.X) - (local.Z * _tanHalfWidth)) / side <= radius
            && (MathF.Abs(local.Y) - (local.Z * _tanHalfHeight)) / upDown <= radius;
    }
}
