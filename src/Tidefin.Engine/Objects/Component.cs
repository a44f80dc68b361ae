/*
 * Ties a part to the object that owns it. AddComponent calls Attach before anything else, and
 * name, tag, transform and lookups all forward to that owner, so using them earlier throws
 * InvalidOperationException.
 */
namespace Tidefin.Engine;

/// <summary>A part attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>
    /// ObjectLifecycle sets this just before RunCreated, so the created moment cannot run twice;
    /// DestroyComponent reads it to skip the destroyed moment of a part that never woke.
    /// </summary>
    internal bool IsCreated { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal virtual void RunCreated()
    {
    }

    internal virtual void RunDestroyed()
    {
    }

    public override string ToString() => $"{Name} ({TypeName.Of(GetType())})";
}
