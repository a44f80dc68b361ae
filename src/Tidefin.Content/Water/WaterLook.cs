using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>The underwater look every 3D scene shares: sunlight from above, blue ambient and fog, caustics on the sand, the camera's image step.</summary>
public static class WaterLook
{
    private static WaterLookAssets Assets => RunAssets.Of<WaterLookAssets>();

    /// <summary>The shared sun's strength, which a place without a sun of its own keeps.</summary>
    public const float SunIntensity = 0.72f;

    private const float CausticSize = 26f;
    internal const int CausticCells = 4;

    /// <summary>Sets the scene's fog and ambient colour and adds the sunlight.</summary>
    public static void Light(float fogDensity)
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Palette.Fog;
        rendering.FogDensity = fogDensity;
        rendering.AmbientColor = Palette.Ambient;

        var sun = new GameObject("Sunlight");
        sun.Transform.Rotation = Rotations.FromEuler(62f, 30f, 0f);
        sun.AddComponent<DirectionalLight>(light =>
        {
            light.Color = Palette.Sunlight;
            light.Intensity = SunIntensity;
        });
    }

    /// <summary>A camera that clears to the fog's colour, with the underwater image step.</summary>
    public static GameObject Camera(string name, float farClip, Action<Camera>? configure = null)
    {
        var camera = new GameObject(name);
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = Palette.Fog;
            c.FarClip = farClip;
            configure?.Invoke(c);
        });
        camera.AddComponent<UnderwaterEffect>(e => e.m_UnderwaterShader = UnderwaterShader.Instance);
        return camera;
    }

    /// <summary>Moving caustic light on the floor around the target, snapped to the pattern's period so it stays put on the sand.</summary>
    public static void Caustics(Transform target)
    {
        var caustics = new GameObject("Caustics");
        caustics.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        caustics.AddComponent<Projector>(p =>
        {
            p.Orthographic = true;
            p.OrthographicSize = CausticSize;
            p.FarClip = 140f;
            p.Material.Color = Palette.Caustic;
        });
        caustics.AddComponent<AnimatedProjector>(a =>
        {
            a.fps = 10f;
            a.frames = Assets.CausticPattern;
        });
        caustics.AddComponent<FollowFromAbove>(f =>
        {
            f.Target = target;
            f.Grid = 2f * CausticSize / CausticCells;
        });
    }
}
