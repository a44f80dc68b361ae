using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>A place's own water: its fog, the ambient light, and the sun's colour and strength and the caustics' tint where it has its own.</summary>
public sealed record WaterTint(Color Fog, float FogDensity, Color Ambient)
{
    public Color Sunlight { get; init; } = Palette.Sunlight;

    public float SunIntensity { get; init; } = WaterLook.SunIntensity;

    public Color? Caustic { get; init; }
}
