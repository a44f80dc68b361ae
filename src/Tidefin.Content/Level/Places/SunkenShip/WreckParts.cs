using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>The wreck's building blocks: boards and beams that are solid to her where they are drawn, and round spars.</summary>
public static class WreckParts
{
    private static WreckPartsAssets Assets => RunAssets.Of<WreckPartsAssets>();

    /// <summary>A board or beam of the given size centred at <paramref name="centre"/>, with a box collider of the same size.</summary>
    public static GameObject Board(Transform parent, string name, Material material, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var board = Props.Visual(parent, name, Assets.Cube, material, centre, size, rotation, isStatic: true);
        board.AddComponent<CollisionBox>();
        return board;
    }

    /// <summary>A board that is only seen: trim, glass and splinters too small to bump into.</summary>
    public static GameObject Trim(Transform parent, string name, Material material, Vector3 centre, Vector3 size, Quaternion rotation, bool isStatic = true) =>
        Props.Visual(parent, name, Assets.Cube, material, centre, size, rotation, isStatic);

    /// <summary>A round spar from <paramref name="from"/> to <paramref name="to"/>, solid as a box round it.</summary>
    public static GameObject Pole(Transform parent, string name, Material material, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        var rotation = UpTo(Vector3.Normalize(along));
        var pole = Props.Visual(parent, name, Assets.Spar, material, (from + to) * 0.5f, new Vector3(radius, along.Length(), radius), rotation, isStatic: true);
        pole.AddComponent<CollisionBox>(b => b.Size = new Vector3(1.6f, 1f, 1.6f));
        return pole;
    }

    /// <summary>An upright cylinder that is only seen, as wide as <paramref name="radius"/> and as tall as <paramref name="height"/> in its parent's measure.</summary>
    public static GameObject Drum(Transform parent, string name, Material material, Vector3 centre, float radius, float height) =>
        Props.Visual(parent, name, Assets.Spar, material, centre, new Vector3(radius, height, radius), Quaternion.Identity, isStatic: true);

    /// <summary>The rotation that turns +y, the way a cylinder stands, onto <paramref name="direction"/>.</summary>
    public static Quaternion UpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        return axis.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    public static GameObject Globe(Transform parent, string name, Material material, Vector3 centre, Vector3 size, bool isStatic = true) =>
        Props.Visual(parent, name, Assets.Ball, material, centre, size, Quaternion.Identity, isStatic);
}
