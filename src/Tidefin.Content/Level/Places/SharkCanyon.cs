using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places;

/// <summary>
/// Level 5: a long, narrow canyon of red rock in dim green water, crossed along a zigzag of rings to the beacon
/// at its far end while three sharks cruise across the way and chase her when she comes near.
/// </summary>
public static class SharkCanyon
{
    private const float Ring = Props.RingLift;

    /// <summary>The height the sharks swim at, about hers as she follows the rings over the low sand.</summary>
    private const float SharkHeight = 3.8f;

    /// <summary>Each shark's beat across the canyon: where it starts, then the points it cruises between.</summary>
    private static readonly Vector2[][] Beats =
    [
        [new(-10f, -36f), new(10f, -36f)],
        [new(10f, 10f), new(-10f, 14f)],
        [new(-9f, 38f), new(10f, 36f), new(0f, 58f)],
    ];

    public static LevelPlan Plan { get; } = new(
        5,
        "Shark canyon",
        150,
        "Cross the shark canyon to the golden beacon. Sharks chase and push you: keep swimming.",
        new Vector2(-7f, -72f),
        [(new Vector3(7f, 0f, 70f), StageKind.Beacon)],
        Guidance.Checkpoints,
        [new(-3f, Ring, -50f), new(3f, Ring, -24f), new(-3f, Ring, 2f), new(3f, Ring, 26f), new(-2f, Ring, 48f), new(7f, LevelPlans.StageMarkLift, 70f)],
        new FloorStyle(0.6f, 57, Color.Lerp(Palette.DuneShade, Palette.Coral, 0.18f)),
        new Basin(Vector2.Zero, new Vector2(46f, 96f), Color.Lerp(Palette.Coral, Palette.DeepNavy, 0.3f)),
        Rocks: 24,
        Plants: 18,
        Kelp: false,
        Features: Populate);

    private static void Populate(LevelSite site)
    {
        site.Root.GameObject.AddComponent<PlaceLook>(l =>
        {
            l.Fog = Color.Lerp(Palette.Fog, Palette.DeepTeal, 0.55f);
            l.FogDensity = 0.02f;
            l.Ambient = Color.Lerp(Palette.Ambient, Palette.Teal, 0.35f);
            l.Sunlight = Color.Lerp(Palette.Sunlight, Palette.Coral, 0.2f);
            l.SunIntensity = 0.62f;
        });

        var basin = site.Plan.Basin;
        CanyonArches.Build(site.Root, site.Floor, basin, Color.Lerp(basin.Rock, Palette.DuneShade, 0.25f), [-38f, 14f, 56f]);
        var area = site.Root.GameObject.AddComponent<NavigationArea>(a =>
        {
            // A band at the sharks' height: the rocks and the rising sand by the cliffs reach into it and are walked round.
            a.Min = new Vector3(basin.Centre.X - basin.Radii.X, SharkHeight - 1f, basin.Centre.Y - basin.Radii.Y);
            a.Max = new Vector3(basin.Centre.X + basin.Radii.X, SharkHeight + 1f, basin.Centre.Y + basin.Radii.Y);
            a.CellSize = 1f;
        });
        CreatureBuilder.Gun(site.Root);
        foreach (var beat in Beats)
        {
            var points = beat.Select(p => new Vector3(p.X, SharkHeight, p.Y)).ToList();
            var heading = points[1] - points[0];
            var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            CreatureBuilder.Shark(site.Root, points[0], yaw, area, [.. points.Skip(1), points[0]]);
        }
    }
}
