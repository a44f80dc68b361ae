/*
 * Joins components and a transform into a scene object and keeps two active flags: its own switch,
 * and that switch combined with the parent's state. The constructor hands the object to the scene
 * system at once. AddComponent and changes of the combined flag report to ObjectLifecycle, which
 * runs the moments, while the lookups walk the component list and the transform tree.
 */
namespace Tidefin.Engine;

/// <summary>A named object in a scene: a transform, components, a tag and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private string _name;

    public GameObject(string name = "GameObject")
    {
        _name = name;
        Transform = new Transform(this);
        // Adopt receives the object while it is still being constructed, so the name and transform
        // are set before this call.
        Scene = GameEngine.Current.Scenes.Adopt(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Cached so that reads need no walk up the tree; RefreshActiveInHierarchy updates it and
    /// passes the change down to the children.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component; on an active object its created moment runs inside this call.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(initialise: null);

    /// <summary>Adds a component and sets its values before its created moment runs.</summary>
    public T AddComponent<T>(Action<T>? initialise) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        // The component is attached by now, so the callback can reach its object, but not yet
        // listed or created: GetComponent does not find it, and setting Enabled here runs no
        // moment.
        initialise?.Invoke(component);
        _components.Add(component);
        GameEngine.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Returns the first match in the order of adding. Destroyed components must be tested for,
        // since destroying a whole object leaves them in its list.
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches depth first, starting with this object. Without includeInactive, an inactive object
    /// ends the search of its whole branch; a behaviour's own Enabled flag is not looked at.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts at this object and ignores active flags all the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            if (current.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active object with the tag in the loaded scenes, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Scenes.FindWithTag(tag);

    public static IReadOnlyList<GameObject> FindAllWithTag(string tag) => GameEngine.Current.Scenes.FindAllWithTag(tag);

    public override string ToString() => $"{Name} (GameObject)";

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = ActiveSelf && parentActive;
        // An unchanged result ends the walk, because the children depend on this value and their
        // own switches. If a parent is switched off above a child that was already off, the child
        // stays false and its branch is left alone.
        if (now == ActiveInHierarchy)
        {
            return;
        }

        // Must be set before the calls below: Activate reads it before enabling, and each child
        // reads it as its parent's state.
        ActiveInHierarchy = now;
        var lifecycle = GameEngine.Current.Lifecycle;
        if (now)
        {
            lifecycle.ObjectActivated(this);
        }
        else
        {
            lifecycle.ObjectDeactivated(this);
        }

        // By index: objects switched on and off in play (a shot's streak, a pool's items) walk their children.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
        }
    }
}
