using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// A place's own water, put on its level's tree: fog, ambient light, sunlight and the caustics' tint set when the tree comes on, with the
/// level's cameras clearing to the fog's colour so the far water and the fog meet without a seam.
/// </summary>
public sealed class PlaceLook : Behaviour
{
    public Color Fog { get; set; }

    public float FogDensity { get; set; }

    public Color Ambient { get; set; }

    /// <summary>The sun's colour; the shared sun's unless the place has its own.</summary>
    public Color Sunlight { get; set; } = Palette.Sunlight;

    public float SunIntensity { get; set; } = WaterLook.SunIntensity;

    /// <summary>The tint of the moving light on the floor, where the place has its own.</summary>
    public Color? Caustic { get; set; }

    protected override void OnEnabled()
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Fog;
        rendering.FogDensity = FogDensity;
        rendering.AmbientColor = Ambient;
        if (FindFirst<DirectionalLight>() is { } sun)
        {
            sun.Color = Sunlight;
            sun.Intensity = SunIntensity;
        }

        if (Caustic is { } tint && FindFirst<AnimatedProjector>()?.GameObject.GetComponent<Projector>() is { } caustics)
        {
            caustics.Material.Color = tint;
        }

        // The level's cameras are switched on one after another, so they are reached through the level run, not found.
        var manager = GamePlayManager.Instance;
        foreach (var camera in manager.CutCams.Append(manager.PlayerCam))
        {
            if (camera.GetComponent<Camera>() is { } lens)
            {
                lens.ClearColor = Fog;
            }
        }
    }
}
