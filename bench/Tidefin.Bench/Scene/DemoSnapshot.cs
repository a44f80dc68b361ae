using System.Numerics;
using Tidefin.Engine;
using EngineColor = Tidefin.Engine.Color;

namespace Tidefin.Bench.Scene;

/// <summary>
/// What the bare scene needs of the demo: its meshes with their poses and colours, the camera, light, fog and
/// projector. Taken while the demo's engine runs, so the bare scene can be drawn beside any other engine.
/// </summary>
internal sealed record DemoSnapshot(
    IReadOnlyList<DemoSnapshot.Visual> Visuals,
    Vector3 CameraPosition,
    Vector3 CameraForward,
    Vector3 LightDirection,
    EngineColor Ambient,
    EngineColor Fog,
    float FogDensity,
    Matrix4x4 ProjectorWorldToClip,
    EngineColor ProjectorColor)
{
    /// <summary>The demo scene the running engine holds now.</summary>
    public static DemoSnapshot Take()
    {
        var visuals = EngineObject.FindAll<MeshVisual>()
            .Select(v => new Visual(v.Mesh!, v.Material!.Color, v.Material.MainTexture is not null, v.Transform.LocalToWorld))
            .ToArray();
        var camera = EngineObject.FindFirst<Tidefin.Engine.Camera>()!.Transform;
        var rendering = GameEngine.Current.Rendering;
        var projector = EngineObject.FindFirst<Projector>()!;
        return new DemoSnapshot(
            visuals,
            camera.Position,
            camera.Forward,
            EngineObject.FindFirst<DirectionalLight>()!.Transform.Forward,
            rendering.AmbientColor,
            rendering.FogColor,
            rendering.FogDensity,
            projector.WorldToClip,
            projector.Material.Color);
    }

    /// <summary>One drawn object: its mesh, colour, whether it wears the sand texture, and its world pose.</summary>
    internal sealed record Visual(Tidefin.Engine.Mesh Mesh, EngineColor Color, bool Textured, Matrix4x4 World);
}
