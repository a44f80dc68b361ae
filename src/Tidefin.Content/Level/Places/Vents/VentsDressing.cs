using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.Water;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Vents;

/// <summary>What belongs to the vents alone: warm, smoky water and the sharks that guard the vents and shoot.</summary>
public static class VentsDressing
{
    /// <summary>Height the sharks swim at, over the highest sand in the open.</summary>
    public const float SharkHeight = 5f;

    public static void Build(LevelSite site)
    {
        var root = site.Root;
        root.GameObject.AddComponent<PlaceLook>(l =>
        {
            l.Fog = new Color(0.16f, 0.1f, 0.1f);
            l.FogDensity = 0.024f;
            l.Ambient = new Color(0.46f, 0.32f, 0.28f);
            l.Sunlight = new Color(1f, 0.7f, 0.48f);
            l.SunIntensity = 0.62f;
            l.Caustic = new Color(0.9f, 0.6f, 0.4f, 0.35f);
        });

        var basin = site.Plan.Basin;
        var area = root.GameObject.AddComponent<NavigationArea>(a =>
        {
            a.Min = new Vector3(basin.Centre.X - basin.Radii.X, SharkHeight - 0.5f, basin.Centre.Y - basin.Radii.Y);
            a.Max = new Vector3(basin.Centre.X + basin.Radii.X, SharkHeight + 0.5f, basin.Centre.Y + basin.Radii.Y);
        });
        CreatureBuilder.Gun(root);
        CreatureBuilder.Shark(root, new Vector3(24f, SharkHeight, -2f), 0f, area, [new(30f, SharkHeight, 0f), new(14f, SharkHeight, 18f)]);
        CreatureBuilder.Shark(root, new Vector3(-16f, SharkHeight, 36f), 90f, area, [new(-20f, SharkHeight, 32f), new(4f, SharkHeight, 44f)]);
    }
}
