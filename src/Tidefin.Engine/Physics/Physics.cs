using System.Numerics;

namespace Tidefin.Engine;

/// <summary>The running engine's physics world, for game code.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/>; a hit exactly at
    /// <paramref name="maxDistance"/> counts. Triggers are never hit; colliders on <paramref name="ignore"/>
    /// and below it are skipped, so a caster can pass itself.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, GameObject? ignore = null) =>
        World.Raycast(origin, direction, maxDistance, ignore, out hit);

    private static PhysicsWorld World => GameEngine.Current.Physics;
}
