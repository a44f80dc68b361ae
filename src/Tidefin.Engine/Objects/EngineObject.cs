namespace Tidefin.Engine;

/// <summary>
/// Common base of scene objects and components: a name, a destroyed state, and the
/// helpers that game code reaches for without an engine reference in hand.
/// </summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; set; }

    internal bool IsDestroyQueued { get; set; }

    public abstract string Name { get; set; }

    /// <summary>The one test of whether an object still exists: false for null and for destroyed objects.</summary>
    public static bool Exists(EngineObject? item) => item is not null && !item.IsDestroyed;

    /// <summary>Destroys the object or component at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? item, float delaySeconds = 0f)
    {
        if (Exists(item))
        {
            GameEngine.Current.Destruction.Queue(item!, delaySeconds);
        }
    }

    public static void KeepAcrossLoads(GameObject item) => GameEngine.Current.Scenes.KeepAcrossLoads(item);

    public static T? FindFirst<T>() where T : Component => GameEngine.Current.Scenes.FindFirst<T>();

    public static IReadOnlyList<T> FindAll<T>() where T : Component => GameEngine.Current.Scenes.FindAll<T>();
}
