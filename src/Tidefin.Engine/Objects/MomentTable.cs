/*
 * Uses reflection to turn a behaviour type's overrides into flags, which decide the lists its
 * instances join. Behaviour.RunCreated calls For just before OnCreated, and Find runs only for a
 * type not yet in the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tidefin.Engine;

/// <summary>Finds, once per behaviour type, which moments it overrides.</summary>
internal static class MomentTable
{
    private static readonly ConcurrentDictionary<Type, Moments> Cache = new();

    private static readonly Type[] ColliderArgument = [typeof(Collider)];
    private static readonly Type[] CollisionArgument = [typeof(Collision)];

    /// <summary>
    /// Names and parameter types must match the virtual methods of Behaviour exactly; a mismatch
    /// finds no method and leaves the flag unset without an error. Created, enabled, disabled and
    /// destroyed are absent because they are called without a flag test.
    /// </summary>
    private static readonly (string Method, Type[] Parameters, Moments Moment)[] Candidates =
    [
        ("OnFirstFrame", Type.EmptyTypes, Moments.FirstFrame),
        ("OnFrame", Type.EmptyTypes, Moments.Frame),
        ("OnAfterFrame", Type.EmptyTypes, Moments.AfterFrame),
        ("OnPhysicsStep", Type.EmptyTypes, Moments.PhysicsStep),
        ("OnApplicationQuit", Type.EmptyTypes, Moments.ApplicationQuit),
        ("OnRenderedImage", [typeof(RenderImage), typeof(RenderImage)], Moments.RenderedImage),
        ("OnTriggerEntered", ColliderArgument, Moments.TriggerEntered),
        ("OnTriggerStayed", ColliderArgument, Moments.TriggerStayed),
        ("OnTriggerExited", ColliderArgument, Moments.TriggerExited),
        ("OnCollisionStarted", CollisionArgument, Moments.CollisionStarted),
        ("OnCollisionEnded", CollisionArgument, Moments.CollisionEnded),
    ];

    public static Moments For(Type type) => Cache.GetOrAdd(type, Find);

    private static Moments Find(Type type)
    {
        var found = Moments.None;
        foreach (var (method, parameters, moment) in Candidates)
        {
            var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            // GetMethod returns the most derived version, so an override in a class between
            // Behaviour and this type counts as well.
            if (info is not null && info.DeclaringType != typeof(Behaviour))
            {
                found |= moment;
            }
        }

        return found;
    }
}
