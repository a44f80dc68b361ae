using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// A place's own water: its fog colour and distance, ambient light and sunlight, set when its level's tree is
/// switched on. The drawn camera clears to the same fog colour, so the open water above meets the fogged rock
/// without a seam, whichever camera is drawing.
/// </summary>
public sealed class PlaceLighting : Behaviour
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
        if (FindFirst<DirectionalLight>() is { } sun)
        {
            sun.Color = Sunlight;
            sun.Intensity = SunIntensity;
        }
    }

    protected override void OnFrame()
    {
        if (GameEngine.Current.Rendering.DrawnCamera is { } camera)
        {
            camera.ClearColor = Fog;
        }
    }
}
