using Tidefin.Engine;

/// <summary>
/// Gives a component class one instance, found in the loaded scenes or made on first use and kept across loads.
/// Once any T is destroyed the holder refuses for the rest of the run. The state belongs to one engine run,
/// so a new run starts with an empty holder.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;
    private static GameEngine? _run;

    public static T? Instance
    {
        get
        {
            StartRunIfNew();
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{TypeName.Of(typeof(T))}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance is null)
                {
                    FindOrCreate();
                }

                return _instance;
            }
        }
    }

    /// <summary>Does nothing: reading <see cref="Instance"/> to call it makes sure the instance exists.</summary>
    public void Create()
    {
    }

    protected override void OnDestroyed()
    {
        StartRunIfNew();
        applicationIsQuitting = true;
    }

    private static void FindOrCreate()
    {
        _instance = FindFirst<T>();
        if (FindAll<T>().Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return;
        }

        if (_instance is null)
        {
            var holder = new GameObject();
            _instance = holder.AddComponent<T>();
            holder.Name = "(singleton) " + TypeName.Of(typeof(T));
            KeepAcrossLoads(holder);
            Log.Info($"[Singleton] An instance of {TypeName.Of(typeof(T))} is needed in the scene, so '{holder}' was created and will survive scene loads.");
        }
        else
        {
            Log.Info("[Singleton] Using instance already created: " + _instance.GameObject.Name);
        }
    }

    private static void StartRunIfNew()
    {
        var run = GameEngine.Current;
        if (ReferenceEquals(_run, run))
        {
            return;
        }

        lock (_lock)
        {
            _run = run;
            _instance = null;
            applicationIsQuitting = false;
        }
    }
}
