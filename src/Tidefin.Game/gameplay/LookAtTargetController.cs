using System.Numerics;
using Tidefin.Engine;

/// <summary>Turns its object towards a target once every frame's work is done, gradually or at once.</summary>
public sealed class LookAtTargetController : Behaviour
{
    public Transform? Target;
    public bool smooth = true;
    public float damping = 6f;

    protected override void OnAfterFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        if (!smooth)
        {
            Transform.LookAt(Target.Position, Vector3.UnitY);
            return;
        }

        var direction = Target.Position - Transform.Position;
        // Standing on the target gives no direction to look in; keep the current rotation.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        var wanted = Rotations.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, wanted, Time.DeltaTime * damping);
    }
}
