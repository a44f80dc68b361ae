using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The water of the skin selection: a patch of sea floor with rocks and kelp fading into the fog, a pedestal of
/// pale stone ringed in gold, and over it the mermaid, swimming idle and turning slowly, seen from a little above.
/// </summary>
internal static class SkinStage
{
    private static readonly FloorStyle Floor = new(0.8f, 11, new Color(0.9f, 0.76f, 0.55f));
    private static readonly Vector3 Eye = new(0f, 2.1f, -6.2f);

    /// <summary>
    /// Builds the stage with her in the first of <paramref name="skins"/>; returns the object whose renderer carries her
    /// material and one texture per skin. Every part of her draws with that one material, which nothing else uses,
    /// so setting its texture re-skins her whole and nothing else.
    /// </summary>
    public static (GameObject Model, Texture[] Textures) Build(IReadOnlyList<MermaidSkin> skins)
    {
        Light();
        var world = new GameObject("Skin water");
        var floor = new SeaFloor(Floor);
        floor.Build(world.Transform);
        var stand = floor.On(0f, 0f);
        Scenery(world.Transform, floor);
        Pedestal(world.Transform, stand);
        DriftingMotes.Build(world.Transform, 160, 26f, 7f, Floor.Seed);

        var turning = new GameObject("Turntable");
        turning.Transform.SetParent(world.Transform, keepWorldPose: false);
        turning.Transform.LocalPosition = stand + new Vector3(0f, 1.55f, 0f);
        turning.Transform.LocalRotation = Rotations.FromEuler(0f, -70f, 0f);
        turning.AddComponent<Turntable>();
        var textures = skins.Select(skin => skin.Paint()).ToArray();
        var material = new Material(Shader.Lit, "Mermaid preview") { MainTexture = textures[0] };
        var glow = new Material(Shader.Unlit, "Spell glow") { Color = new Color(0.7f, 0.95f, 1f) };
        var rig = MermaidModel.Build(turning.Transform, material, glow);
        var clips = rig.Root.GameObject.AddComponent<ClipPlayer>();
        MermaidClips.AddTo(clips, rig);

        var camera = new GameObject("Skin camera");
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = Palette.Fog;
            c.FarClip = 120f;
            c.FieldOfView = 50f;
        });
        camera.AddComponent<UnderwaterEffect>(e => e.m_UnderwaterShader = UnderwaterShader.Instance);
        camera.Transform.Position = stand + Eye;
        camera.Transform.Rotation = Rotations.LookRotation(stand + new Vector3(0f, 0.95f, 0f) - camera.Transform.Position, Vector3.UnitY);
        return (rig.Chest.Find("Torso")!.GameObject, textures);
    }

    private static void Light()
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Palette.Fog;
        rendering.FogDensity = 0.05f;
        rendering.AmbientColor = Palette.Ambient;
        var sun = new GameObject("Sunlight");
        sun.Transform.Rotation = Rotations.FromEuler(55f, 20f, 0f);
        sun.AddComponent<DirectionalLight>(light =>
        {
            light.Color = Palette.Sunlight;
            light.Intensity = 0.8f;
        });
    }

    /// <summary>A low drum of pale stone with a wider cap, and a gold ring round the cap's rim.</summary>
    private static void Pedestal(Transform parent, Vector3 onFloor)
    {
        var stone = new Material(Shader.Lit, "Pedestal") { Color = new Color(0.86f, 0.8f, 0.72f) };
        var cap = new Material(Shader.Lit, "Pedestal cap") { Color = Palette.Sand };
        var ring = new Material(Shader.Lit, "Pedestal ring") { Color = Palette.Gold };
        Props.Visual(parent, "Pedestal", MeshGenerators.Cylinder(1.25f, 0.7f, 40), stone, onFloor + new Vector3(0f, 0.35f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal cap", MeshGenerators.Cylinder(1.5f, 0.18f, 40), cap, onFloor + new Vector3(0f, 0.79f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal ring", MeshGenerators.Torus(1.5f, 0.06f, 48, 10), ring, onFloor + new Vector3(0f, 0.88f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
    }

    /// <summary>Rocks and kelp behind and beside the pedestal, coral beside it and grass behind it.</summary>
    private static void Scenery(Transform parent, SeaFloor floor)
    {
        var props = new Props();
        (float X, float Z, float Size)[] rocks = [(-7f, 6f, 2.6f), (6.5f, 7f, 3f), (-12f, 14f, 5f), (11f, 15f, 5.5f), (1f, 19f, 6.5f), (-4.5f, 2f, 1.1f)];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            props.Rock(parent, floor.On(x, z), size, i, i * 61f);
        }

        (float X, float Z, float Height)[] kelp = [(-6f, 9f, 9f), (-8.5f, 11f, 12f), (5.5f, 10f, 10f), (8f, 12f, 13f), (-2f, 14f, 12f), (3f, 15f, 11f)];
        for (var i = 0; i < kelp.Length; i++)
        {
            var (x, z, height) = kelp[i];
            props.Kelp(parent, floor.On(x, z), i, height);
        }

        (float X, float Z, float Size)[] coral = [(3.4f, 0.5f, 0.8f), (-3.4f, 1f, 0.7f), (4.6f, 3.5f, 0.9f)];
        for (var i = 0; i < coral.Length; i++)
        {
            var (x, z, size) = coral[i];
            props.Coral(parent, floor.On(x, z), i, size);
        }

        // Behind the pedestal only, so that nothing stands between her and the camera.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 2.4f;
            var reach = 2.6f + (i * 0.4f);
            props.Grass(parent, floor.On(MathF.Cos(angle) * reach, 1.5f + (MathF.Abs(MathF.Sin(angle)) * reach)), i, 0.6f + (0.04f * i));
        }
    }
}
