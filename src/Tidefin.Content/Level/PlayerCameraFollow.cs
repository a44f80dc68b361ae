using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The player camera: behind and above her, turning after her heading quickly and never more than a little behind
/// it, so in a turn she is still seen from behind, not from the side; eased after her, and pulled in front of any
/// rock or sand that stands between her and where it wants to be.
/// </summary>
public sealed class PlayerCameraFollow : Behaviour
{
    /// <summary>Where the camera rests: this far behind her and this high above.</summary>
    public const float Distance = 5.2f;

    public const float Height = 3.6f;

    /// <summary>The most the camera's heading may trail hers, in degrees.</summary>
    public const float MostLag = 15f;

    private const float Clearance = 0.6f;

    private Vector3 _heading = Vector3.UnitZ;

    public Transform? Target { get; set; }

    /// <summary>How quickly the camera's heading turns after hers, per second.</summary>
    public float TurnFollow { get; set; } = 24f;

    /// <summary>How quickly the camera eases after the place it wants, per second.</summary>
    public float Smoothing { get; set; } = 18f;

    /// <summary>Puts the camera where it wants to be at once, as when it is switched on.</summary>
    public void Snap()
    {
        if (Target is not null)
        {
            _heading = Heading(Target);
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

        FollowHeading(Heading(Target), Time.DeltaTime);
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
        Transform.Rotation = Rotations.LookRotation(focus - position, Vector3.UnitY);
    }

    private static Vector3 Focus(Transform target) => target.Position + new Vector3(0f, 0.8f, 0f);

    private static Vector3 Heading(Transform target)
    {
        var heading = target.Forward with { Y = 0f };
        return heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
    }

    /// <summary>Turns the camera's heading part of the way to hers, then no further behind than the most lag allows.</summary>
    private void FollowHeading(Vector3 heading, float seconds)
    {
        var behind = SignedAngle(heading, _heading);
        behind *= MathF.Exp(-TurnFollow * seconds);
        behind = Math.Clamp(behind, -MostLag * MathF.PI / 180f, MostLag * MathF.PI / 180f);
        _heading = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, behind));
    }

    /// <summary>The turn about the vertical that takes <paramref name="from"/> to <paramref name="to"/>, in radians; positive turns +z to +x.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2((from.Z * to.X) - (from.X * to.Z), (from.X * to.X) + (from.Z * to.Z));

    private Vector3 Wanted(Transform target) => target.Position - (_heading * Distance) + new Vector3(0f, Height, 0f);
}
