using System.Collections.Concurrent;
using System.Reflection;

namespace Tidefin.Engine;

/// <summary>Finds, once per behaviour type, which moments it overrides.</summary>
internal static class MomentTable
{
    private static readonly ConcurrentDictionary<Type, Moments> Cache = new();

    private static readonly (string Method, Moments Moment)[] Candidates =
    [
        ("OnFirstFrame", Moments.FirstFrame),
        ("OnFrame", Moments.Frame),
        ("OnAfterFrame", Moments.AfterFrame),
        ("OnPhysicsStep", Moments.PhysicsStep),
        ("OnApplicationQuit", Moments.ApplicationQuit),
    ];

    public static Moments For(Type type) => Cache.GetOrAdd(type, Find);

    private static Moments Find(Type type)
    {
        var found = Moments.None;
        foreach (var (method, moment) in Candidates)
        {
            var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (info is not null && info.DeclaringType != typeof(Behaviour))
            {
                found |= moment;
            }
        }

        return found;
    }
}
