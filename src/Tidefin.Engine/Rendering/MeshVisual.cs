namespace Tidefin.Engine;

/// <summary>Shows a mesh with a material at its object's pose.</summary>
public sealed class MeshVisual : Behaviour
{
    private readonly RenderWorld _world = GameEngine.Current.Rendering;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>
    /// Promises that the object never moves, so it may be merged with other static visuals of the same
    /// material into fewer, larger meshes. Moving it anyway rebuilds the merged meshes.
    /// </summary>
    public bool IsStatic { get; set; }

    protected override void OnCreated() => _world.Add(this);

    protected override void OnDestroyed() => _world.Remove(this);
}
