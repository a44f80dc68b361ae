using System.Diagnostics;

namespace Tidefin.Engine;

/// <summary>
/// The build list, the loaded scene, the objects kept across loads, and searches over them.
/// A load replaces the current scene at the end of the frame; the last request of a frame wins.
/// </summary>
public sealed class SceneDirector
{
    private readonly IReadOnlyList<SceneDefinition> _buildList;
    private readonly ObjectLifecycle _lifecycle;
    private readonly DestructionQueue _destruction;
    private readonly List<GameObject> _madeWhileBuilding = [];
    private int? _pendingLoad;

    internal SceneDirector(IReadOnlyList<SceneDefinition> buildList, ObjectLifecycle lifecycle, DestructionQueue destruction)
    {
        _buildList = buildList;
        _lifecycle = lifecycle;
        _destruction = destruction;
        Current = new Scene("(empty)", -1);
        Kept = new Scene("(kept across loads)", -1);
    }

    public Scene Current { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Kept { get; }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>
    /// Raised with the new scene once its builder has run and it is activated. A load asked for by a listener
    /// takes effect at the end of the next frame, so the scene gets one frame like any other.
    /// </summary>
    public event Action<Scene>? Loaded;

    /// <summary>Runs once a loaded scene is activated, inside the load's time: what its first frame should not pay for.</summary>
    internal Action? Prepare { get; set; }

    /// <summary>
    /// Real seconds the last end of frame spent replacing the scene (the old one destroyed, the new one built
    /// and activated); 0 when it loaded none. A host on real time leaves them out of the next frame's step.
    /// </summary>
    public double LoadSecondsLastFrame { get; private set; }

    /// <summary>True while a scene's builder runs; created moments wait until it has finished.</summary>
    public bool IsBuilding => _lifecycle.IsBuilding;

    public int IndexOf(string name)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public void Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build list.");
            return;
        }

        _pendingLoad = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            Log.Error($"Scene position {buildIndex} is not in the build list.");
            return;
        }

        _pendingLoad = buildIndex;
    }

    public void KeepAcrossLoads(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var root = RootOf(item);
        root.Scene.MoveTree(root, Kept);
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Visit(item =>
        {
            if (item.Tag == tag)
            {
                found = item;
                return false;
            }

            return true;
        });
        return found;
    }

    public IReadOnlyList<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        Visit(item =>
        {
            if (item.Tag == tag)
            {
                found.Add(item);
            }

            return true;
        });
        return found;
    }

    /// <summary>The first component of the type on an active object, kept objects first.</summary>
    public T? FindFirst<T>() where T : Component
    {
        T? found = null;
        Visit(item =>
        {
            found = item.GetComponent<T>();
            return found is null;
        });
        return found;
    }

    public IReadOnlyList<T> FindAll<T>() where T : Component
    {
        var found = new List<T>();
        Visit(item =>
        {
            foreach (var component in item.Components)
            {
                if (component is T match && !component.IsDestroyed)
                {
                    found.Add(match);
                }
            }

            return true;
        });
        return found;
    }

    public int Count<T>() where T : Component => FindAll<T>().Count;

    internal Scene Adopt(GameObject item)
    {
        Current.AddRoot(item);
        if (IsBuilding)
        {
            _madeWhileBuilding.Add(item);
        }

        return Current;
    }

    internal void LoadImmediately(int buildIndex)
    {
        _pendingLoad = buildIndex;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        LoadSecondsLastFrame = 0;
        if (_pendingLoad is not { } index)
        {
            return;
        }

        var started = Stopwatch.GetTimestamp();
        _pendingLoad = null;
        foreach (var root in Current.Roots.ToArray())
        {
            _destruction.DestroyNow(root);
        }

        var definition = _buildList[index];
        Current = new Scene(definition.Name, index);
        _lifecycle.IsBuilding = true;
        try
        {
            definition.Build(Current);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"Building scene '{definition.Name}'");
        }
        finally
        {
            _lifecycle.IsBuilding = false;
        }

        // Whole trees, in the order they were made, wherever they ended up: a builder may keep some across loads.
        foreach (var made in _madeWhileBuilding.ToArray())
        {
            _lifecycle.ActivateTree(RootOf(made));
        }

        _madeWhileBuilding.Clear();
        if (Loaded is { } loaded)
        {
            RaiseLoaded(loaded, Current);
        }

        if (Prepare is { } prepare)
        {
            Guard.Run(prepare, $"Preparing scene '{Current.Name}'");
        }

        LoadSecondsLastFrame = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    // Its own method, so the listener's closure is made only when a scene has loaded, not on every frame's check.
    private static void RaiseLoaded(Action<Scene> loaded, Scene scene) =>
        Guard.Run(() => loaded(scene), $"Scene '{scene.Name}' loaded");

    internal IEnumerable<GameObject> AllRoots() => Kept.Roots.Concat(Current.Roots);

    private static GameObject RootOf(GameObject item)
    {
        var root = item.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        return root.GameObject;
    }

    /// <summary>Walks active objects depth-first; the visitor returns false to stop.</summary>
    private void Visit(Func<GameObject, bool> visitor)
    {
        foreach (var scene in (Scene[])[Kept, Current])
        {
            foreach (var root in scene.Roots)
            {
                if (!VisitTree(root, visitor))
                {
                    return;
                }
            }
        }
    }

    private static bool VisitTree(GameObject item, Func<GameObject, bool> visitor)
    {
        if (!item.ActiveInHierarchy || item.IsDestroyed)
        {
            return true;
        }

        if (!visitor(item))
        {
            return false;
        }

        foreach (var child in item.Transform.Children)
        {
            if (!VisitTree(child.GameObject, visitor))
            {
                return false;
            }
        }

        return true;
    }
}
