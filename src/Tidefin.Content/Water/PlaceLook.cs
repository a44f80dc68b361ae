using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// A place's own water, put on its level's tree: fog, ambient light, sunlight and the caustics' tint set when the tree comes on, with the
/// level's cameras clearing to the fog's colour so the far water and the fog meet without a seam.
/// </summary>
public sealed class PlaceLook : Behaviour
{
    public WaterTint Tint { get; set; } = null!;

    protected override void OnEnabled()
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Tint.Fog;
        rendering.FogDensity = Tint.FogDensity;
        rendering.AmbientColor = Tint.Ambient;
        if (FindFirst<DirectionalLight>() is { } sun)
        {
            sun.Color = Tint.Sunlight;
            sun.Intensity = Tint.SunIntensity;
        }

        if (Tint.Caustic is { } tint && FindFirst<AnimatedProjector>()?.GameObject.GetComponent<Projector>() is { } caustics)
        {
            caustics.Material.Color = tint;
        }

        // The level's cameras are switched on one after another, so they are reached through the level run, not found.
        var manager = GamePlayManager.Instance;
        foreach (var camera in manager.CutCams.Append(manager.PlayerCam))
        {
            if (camera.GetComponent<Camera>() is { } lens)
            {
                lens.ClearColor = Tint.Fog;
            }
        }
    }
}
