using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Caves;

/// <summary>
/// A place's own water and light, put in place when its level is switched on: the fog's colour and depth, the
/// ambient light, the sunlight's colour and strength, and the level's cameras clearing to the fog.
/// </summary>
public sealed class PlaceLight : Behaviour
{
    public Color Fog { get; set; }

    public float FogDensity { get; set; }

    public Color Ambient { get; set; }

    public Color Sunlight { get; set; }

    public float SunIntensity { get; set; }

    protected override void OnEnabled()
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Fog;
        rendering.FogDensity = FogDensity;
        rendering.AmbientColor = Ambient;
        foreach (var sun in FindAll<DirectionalLight>())
        {
            sun.Color = Sunlight;
            sun.Intensity = SunIntensity;
        }

        // The level's cameras are switched on one after another, so they are reached through the level run, not found.
        var manager = GamePlayManager.Instance;
        foreach (var camera in manager.CutCams.Append(manager.PlayerCam).Select(c => c.GetComponent<Camera>()))
        {
            camera!.ClearColor = Fog;
        }
    }
}
