namespace Tidefin.Engine;

/// <summary>
/// A view into the scene from its object, looking along the object's +z. Of the enabled cameras the one
/// with the highest <see cref="Depth"/> is drawn; image steps are the behaviours on its object that
/// override the rendered-image moment.
/// </summary>
public sealed class Camera : Behaviour
{
    private readonly RenderWorld _world = GameEngine.Current.Rendering;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.05f, 0.12f, 0.22f);

    public float Depth { get; set; }

    protected override void OnCreated() => _world.Add(this);

    protected override void OnDestroyed() => _world.Remove(this);
}
