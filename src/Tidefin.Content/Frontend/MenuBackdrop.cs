using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The living water behind the menus, in the level scene's look: a patch of sea floor with rocks, kelp and coral,
/// caustics on the sand and drifting specks, seen through the underwater image step; behind the main menu the
/// mermaid swims idle in it.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly FloorStyle Floor = new(1.4f, 7, new Color(0.9f, 0.76f, 0.55f));

    /// <summary>A hollow far wider than the fog lets the menu camera see, so its banks and the sand's end stay out of sight.</summary>
    private static readonly Basin Hollow = new(Vector2.Zero, new Vector2(86f), new Color(0.72f, 0.58f, 0.5f));

    /// <summary>The main menu's backdrop: the water with her swimming in it, a little right of the middle.</summary>
    public static void Build()
    {
        var (world, floor) = Water();
        var home = floor.On(0f, 0f, 2.1f);
        SwimmingMermaid(world.Transform, home);
        Camera("Menu camera", home + new Vector3(-1.7f, 1.2f, -7.3f), home + new Vector3(-1.7f, 0.1f, 0f));
    }

    /// <summary>
    /// The water alone, lit, for a screen to put its own things in: its floor is centred on the origin, its scenery
    /// lies behind, and the caustics cover the middle.
    /// </summary>
    public static (GameObject World, SeaFloor Floor) Water()
    {
        WaterLook.Light(fogDensity: 0.045f);
        var world = new GameObject("Menu water");
        var floor = new SeaFloor(Floor, Hollow);
        floor.Build(world.Transform);
        Scenery(world.Transform, floor);
        DriftingMotes.Build(world.Transform, 260, 36f, 8f, Floor.Seed);
        WaterLook.Caustics(world.Transform);
        return (world, floor);
    }

    /// <summary>A camera onto the water from <paramref name="eye"/>, keeping the 16:9 view across on narrower windows.</summary>
    public static GameObject Camera(string name, Vector3 eye, Vector3 target)
    {
        var camera = WaterLook.Camera(name, 120f);
        camera.AddComponent<WideView>(view => view.DesignFieldOfView = 50f);
        camera.Transform.Position = eye;
        camera.Transform.Rotation = Rotations.LookRotation(target - eye, Vector3.UnitY);
        return camera;
    }

    private static void SwimmingMermaid(Transform parent, Vector3 home)
    {
        var holder = new GameObject("Mermaid");
        holder.Transform.SetParent(parent, keepWorldPose: false);
        holder.Transform.LocalPosition = home;
        MermaidFigure.Build(holder.Transform, SkinTextures.OfThisRun.For(ChosenSkin.Stored())).Clips.Play(MermaidClips.Idle);
        holder.AddComponent<IdleSwim>(swim => swim.Heading = -95f);
    }

    /// <summary>Rocks and kelp framing her, coral and grass on the sand in front, bigger rocks fading into the fog behind.</summary>
    private static void Scenery(Transform parent, SeaFloor floor)
    {
        var props = new Props();
        (float X, float Z, float Size)[] rocks =
        [
            (-9f, 8f, 3.2f), (7.5f, 8f, 2.6f), (11f, 4f, 1.6f), (2f, 17f, 5.5f),
            (-6f, 23f, 7f), (14f, 19f, 6f), (-15f, 11f, 4.5f), (-3f, 9f, 1.2f),
        ];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            props.Rock(parent, floor.On(x, z), size, i, i * 53f);
        }

        (float X, float Z, float Height)[] kelp = [(-8f, 10f, 10f), (-5.5f, 12f, 13f), (6.5f, 11f, 11f), (4f, 13f, 9f), (-1f, 15f, 14f), (9.5f, 13f, 10f), (-11f, 14f, 12f)];
        for (var i = 0; i < kelp.Length; i++)
        {
            var (x, z, height) = kelp[i];
            props.Kelp(parent, floor.On(x, z), i, height);
        }

        (float X, float Z, float Size)[] coral = [(3.4f, 3f, 0.9f), (5.6f, 4.5f, 0.8f), (-4.2f, 4f, 0.7f), (1f, 7f, 1f)];
        for (var i = 0; i < coral.Length; i++)
        {
            var (x, z, size) = coral[i];
            props.Coral(parent, floor.On(x, z), i, size);
        }

        for (var i = 0; i < 16; i++)
        {
            var angle = i * 2.4f;
            var reach = 3f + (i * 0.45f);
            props.Grass(parent, floor.On(MathF.Cos(angle) * reach, 4f + (MathF.Abs(MathF.Sin(angle)) * reach)), i, 0.7f + (0.04f * i));
        }
    }
}
