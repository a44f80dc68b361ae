using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// One camera's picture as the backend draws it: the camera's pose and lens, the light, ambient and fog,
/// the projector, and the items left after culling. Filled anew every frame; positions are engine coordinates.
/// </summary>
public sealed class RenderView
{
    private readonly List<DrawItem> _items = [];

    public Vector3 CameraPosition { get; internal set; }

    public Quaternion CameraRotation { get; internal set; } = Quaternion.Identity;

    public float FieldOfView { get; internal set; }

    public float NearClip { get; internal set; }

    public float FarClip { get; internal set; }

    public float AspectRatio { get; internal set; }

    public Color ClearColor { get; internal set; }

    /// <summary>Direction the light travels, normalised; straight down when there is no light.</summary>
    public Vector3 LightDirection { get; internal set; }

    /// <summary>The light's colour times its intensity; black when there is no light.</summary>
    public Color LightColor { get; internal set; }

    public Color AmbientColor { get; internal set; }

    public Color FogColor { get; internal set; }

    /// <summary>Exponential fog: the share of light left after distance d is exp(-density * d); 0 is no fog.</summary>
    public float FogDensity { get; internal set; }

    public Projector? Projector { get; internal set; }

    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>Items dropped this frame because they lay outside the view or beyond the fog.</summary>
    public int CulledCount { get; internal set; }

    internal List<DrawItem> ItemList => _items;
}
