using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Casts its material's "_ShadowTex" along its object's +z onto the surfaces in its view that face it,
/// like light through a slide; the first enabled one is drawn.
/// </summary>
public sealed class Projector : Behaviour
{
    public const string TextureProperty = "_ShadowTex";

    private readonly RenderWorld _world = GameEngine.Current.Rendering;

    public Material Material { get; set; } = new(Shader.Projected);

    /// <summary>Vertical field of view in degrees, when not orthographic.</summary>
    public float FieldOfView { get; set; } = 30f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 10f;

    public float AspectRatio { get; set; } = 1f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 100f;

    /// <summary>World to projector clip space: x and y in -1..1 and depth in 0..1 inside the view.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            var projection = Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * AspectRatio, OrthographicSize * 2f, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, AspectRatio, NearClip, FarClip);
            return view * projection;
        }
    }

    protected override void OnCreated() => _world.Add(this);

    protected override void OnDestroyed() => _world.Remove(this);
}
