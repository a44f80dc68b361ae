namespace Tidefin.Engine;

/// <summary>A loaded scene: its name, its place in the build list and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    /// <summary>Moves an object and its children into another scene, keeping its place in the hierarchy.</summary>
    internal void MoveTree(GameObject item, Scene target)
    {
        if (item.Scene == target)
        {
            return;
        }

        if (item.Transform.Parent is null)
        {
            RemoveRoot(item);
            target.AddRoot(item);
        }

        SetSceneOfTree(item, target);
    }

    public override string ToString() => Name;

    private static void SetSceneOfTree(GameObject item, Scene target)
    {
        item.Scene = target;
        foreach (var child in item.Transform.Children)
        {
            SetSceneOfTree(child.GameObject, target);
        }
    }
}
