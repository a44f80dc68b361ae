using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A recipe the game copies into the scene (effects, shots): each copy is built afresh by the recipe and
/// starts inactive, so its components wake only when the caller activates it.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<GameObject> _build;

    public ObjectTemplate(string name, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds an inactive copy at a world position and rotation, in the current scene.</summary>
    public GameObject Copy(Vector3 position, Quaternion rotation)
    {
        var copy = new GameObject(Name);
        copy.SetActive(false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        _build(copy);
        return copy;
    }
}
