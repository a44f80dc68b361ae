using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Holds the guidance arrow beside her head on the side it points to: ahead of her when the goal is ahead, to her
/// left or right when it is there. Where it sits tells the way as plainly as where it points; which way it points
/// is the guidance's business. Wherever that would put it over her as the play camera sees her (the goal behind
/// her or under her), it stands aside instead, level with her, on the side the goal lies, just far enough to clear
/// her on the screen; where nothing near clears her (the camera pressed close in a hull), it shrinks to half its
/// size there until it clears, still seen.
/// </summary>
public sealed class ArrowAnchor : Behaviour
{
    /// <summary>How far from her head the arrow sits, and how high her head is above her centre.</summary>
    public const float Reach = 1.8f;

    public const float HeadHeight = 1.2f;

    /// <summary>Its size while no place beside her clears her.</summary>
    public const float CrowdedScale = 0.5f;

    /// <summary>How far aside it steps at a time while it looks for a clear place, and how many steps it tries.</summary>
    private const float Step = 0.7f;

    private const int Steps = 6;

    /// <summary>The gap kept between the two outlines on screen, in the camera's units at a distance of one.</summary>
    private const float Gap = 0.03f;

    private readonly Vector3[] _herCorners = new Vector3[8];
    private readonly Vector3[] _arrowCorners = new Vector3[8];
    private bool _measured;

    public Transform? Target { get; set; }

    /// <summary>Her drawn model and the arrow's drawn shape, whose outlines must not overlap on screen.</summary>
    public MeshVisual? Her { get; set; }

    public MeshVisual? Shape { get; set; }

    protected override void OnFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        // The way it pointed last frame; the guidance turns it again from here after this.
        var way = Transform.Forward with { Y = 0f };
        way = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
        var wanted = Target.Position + new Vector3(0f, HeadHeight, 0f) + (way * Reach);
        Transform.Position = GamePlayManager.Instance?.PlayerCam?.Transform is { } camera && Measured() ? ClearOfHer(wanted, camera) : wanted;
    }

    /// <summary>The place, or, where the arrow there would cover her on screen, the nearest place beside her that does not.</summary>
    private Vector3 ClearOfHer(Vector3 wanted, Transform camera)
    {
        if (!Covers(camera, wanted))
        {
            Shrink(false);
            return wanted;
        }

        var right = camera.Right with { Y = 0f };
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        var side = Vector3.Dot(Transform.Forward, right) < 0f ? -1f : 1f;
        var level = Target!.Position + new Vector3(0f, HeadHeight * 0.5f, 0f);
        var aside = level;
        for (var step = 1; step <= Steps; step++)
        {
            aside = level + (right * (side * Step * step));
            if (!Covers(camera, aside))
            {
                Shrink(false);
                return aside;
            }
        }

        Shrink(true);
        return aside;
    }

    private void Shrink(bool crowded) => Transform.LocalScale = new Vector3(crowded ? CrowdedScale : 1f);

    /// <summary>Whether the arrow with its middle at a place would overlap her outline as the camera sees both.</summary>
    private bool Covers(Transform camera, Vector3 arrowAt)
    {
        var toCamera = Quaternion.Inverse(camera.Rotation);
        var her = Outline(_herCorners, Her!.Transform.LocalToWorld, Vector3.Zero, camera.Position, toCamera);
        var offset = arrowAt - Shape!.Transform.Position;
        var it = Outline(_arrowCorners, Shape.Transform.LocalToWorld, offset, camera.Position, toCamera);
        if (her is null || it is null)
        {
            return it is null && her is not null;
        }

        var (a, b) = (her.Value, it.Value);
        return a.X - Gap < b.Z && b.X < a.Z + Gap && a.Y - Gap < b.W && b.Y < a.W + Gap;
    }

    /// <summary>The rectangle the corners make seen from the camera, in its units at a distance of one; none if any lies behind it.</summary>
    private static Vector4? Outline(Vector3[] corners, Matrix4x4 world, Vector3 offset, Vector3 eye, Quaternion toCamera)
    {
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var seen = Vector3.Transform(Vector3.Transform(corners[i], world) + offset - eye, toCamera);
            if (seen.Z <= 0.1f)
            {
                return null;
            }

            var (x, y) = (seen.X / seen.Z, seen.Y / seen.Z);
            box = new Vector4(MathF.Min(box.X, x), MathF.Min(box.Y, y), MathF.Max(box.Z, x), MathF.Max(box.W, y));
        }

        return box;
    }

    /// <summary>Takes the corners of her model's and the arrow's boxes, once.</summary>
    private bool Measured()
    {
        if (!_measured && Her?.Mesh is { } her && Shape?.Mesh is { } shape)
        {
            Corners(her.Positions, _herCorners);
            Corners(shape.Positions, _arrowCorners);
            _measured = true;
        }

        return _measured;
    }

    private static void Corners(Vector3[] points, Vector3[] corners)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
        {
            low = Vector3.Min(low, point);
            high = Vector3.Max(high, point);
        }

        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, (i & 4) == 0 ? low.Z : high.Z);
        }
    }
}
