using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The player camera: behind and above her along her heading, easing after her, and pulled in front of any
/// rock or sand that stands between her and where it wants to be.
/// </summary>
public sealed class PlayerCameraFollow : Behaviour
{
    /// <summary>Where the camera rests: this far behind her and this high above.</summary>
    public const float Distance = 5f;

    public const float Height = 2.3f;

    private const float Clearance = 0.6f;

    public Transform? Target { get; set; }

    public float Smoothing { get; set; } = 3.5f;

    /// <summary>Puts the camera where it wants to be at once, as when it is switched on.</summary>
    public void Snap()
    {
        if (Target is not null)
        {
            Transform.Position = Wanted(Target);
            Transform.LookAt(Focus(Target));
        }
    }

    protected override void OnEnabled() => Snap();

    protected override void OnAfterFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        var ease = 1f - MathF.Exp(-Smoothing * Time.DeltaTime);
        var position = Vector3.Lerp(Transform.Position, Wanted(Target), ease);
        var focus = Focus(Target);
        var toCamera = position - focus;
        var length = toCamera.Length();
        if (length > 1e-3f && Physics.Raycast(focus, toCamera / length, out var hit, length + Clearance, Target.GameObject))
        {
            position = focus + (toCamera / length * MathF.Max(0.5f, hit.Distance - Clearance));
        }

        Transform.Position = position;
        var look = Rotations.LookRotation(focus - position, Vector3.UnitY);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, look, 1f - MathF.Exp(-8f * Time.DeltaTime));
    }

    private static Vector3 Focus(Transform target) => target.Position + new Vector3(0f, 0.8f, 0f);

    private Vector3 Wanted(Transform target)
    {
        var heading = target.Forward with { Y = 0f };
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        return target.Position - (heading * Distance) + new Vector3(0f, Height, 0f);
    }
}
