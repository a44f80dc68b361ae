using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SharkCanyon;

/// <summary>
/// Level 5: a long, narrow canyon of red rock in dim green water, crossed along a zigzag of rings to the beacon
/// at its far end while three sharks cruise across the way and chase her when she comes near.
/// </summary>
public static class SharkCanyonLevel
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

    private static readonly Basin Canyon = new(Vector2.Zero, new Vector2(46f, 96f), Color.Lerp(Palette.Coral, Palette.DeepNavy, 0.3f));

    public static LevelPlan Plan { get; } = new(
        5,
        "Shark canyon",
        150,
        "Cross the shark canyon to the golden beacon. Sharks chase and push you: keep swimming.",
        new Vector2(-7f, -72f),
        [(new Vector3(7f, 0f, 70f), StageProps.Beacon)],
        Guidance.Checkpoints,
        [new(-3f, Ring, -50f), new(3f, Ring, -24f), new(-3f, Ring, 2f), new(3f, Ring, 26f), new(-2f, Ring, 48f), new(7f, LevelPlans.StageMarkLift, 70f)],
        new FloorStyle(0.6f, 57, Color.Lerp(Palette.DuneShade, Palette.Coral, 0.18f)),
        Canyon,
        Rocks: 24,
        Plants: 18,
        Kelp: false)
    {
        Water = new WaterTint(Color.Lerp(Palette.Fog, Palette.DeepTeal, 0.55f), 0.02f, Color.Lerp(Palette.Ambient, Palette.Teal, 0.35f))
        {
            Sunlight = Color.Lerp(Palette.Sunlight, Palette.Coral, 0.2f),
            SunIntensity = 0.62f,
        },
        // A band at the sharks' height: the rocks and the rising sand by the cliffs reach into it and are walked round.
        Sharks = new SharkPack(SharkHeight, 1f, 1f, [.. Beats.Select(Cruise)]),
        Unique = site => CanyonArches.Build(site.Root, site.Floor, Canyon, Color.Lerp(Canyon.Rock, Palette.DuneShade, 0.25f), [-38f, 14f, 56f]),
    };

    /// <summary>A shark facing along its beat's first leg, cruising its points and back to where it started.</summary>
    private static SharkBeat Cruise(Vector2[] beat)
    {
        var heading = beat[1] - beat[0];
        return new SharkBeat(beat[0], MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI, [.. beat.Skip(1), beat[0]]);
    }
}
