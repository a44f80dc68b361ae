namespace Tidefin.Engine;

/// <summary>Light from far away shining along its object's +z; the first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Behaviour
{
    private readonly RenderWorld _world = GameEngine.Current.Rendering;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected override void OnCreated() => _world.Add(this);

    protected override void OnDestroyed() => _world.Remove(this);
}
