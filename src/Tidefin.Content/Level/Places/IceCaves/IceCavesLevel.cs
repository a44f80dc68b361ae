using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>
/// Level 9: four seahorses frozen in the side caves off an icy hall, a short swim in from each cave's mouth,
/// reached along a trail of rings; where two caves open side by side, a ring in the right one's mouth shows which
/// to take.
/// </summary>
public static class IceCavesLevel
{
    private const float Ring = Props.RingLift;
    private const float Mark = LevelPlans.StageMarkLift;

    /// <summary>A seahorse frozen in ice, set free when she reaches it.</summary>
    public static readonly StageProp Seahorse = new("Seahorse", "Seahorse", spot =>
    {
        var seahorse = TrappedSeahorse.Build(spot.Parent, spot.Ground);
        return () =>
        {
            seahorse.Free();
            SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._Grab);
        };
    });

    /// <summary>Where the walls between the caves run from the hall, in degrees from +x towards +z.</summary>
    private static readonly float[] WallBearings = [-135f, 146f, 90f, 34f, -45f];

    public static LevelPlan Plan { get; } = new(
        9,
        "Ice caves",
        220,
        "Four seahorses are frozen in the ice caves. Follow the rings into each cave and swim up to each one to set it free.",
        new Vector2(0f, -60f),
        [
            (new Vector3(-44f, 0f, 3.5f), Seahorse),
            (new Vector3(-21f, 0f, 40f), Seahorse),
            (new Vector3(21f, 0f, 40f), Seahorse),
            (new Vector3(44f, 0f, 3.5f), Seahorse),
        ],
        Guidance.Trail,
        [
            new(0f, Ring, -38f), new(-26f, Ring, -4f), new(-44f, Mark, 3.5f),
            new(-13f, Ring, 10f), new(-17f, Ring, 32f), new(-21f, Mark, 40f),
            new(0f, Ring, 16f), new(17f, Ring, 32f), new(21f, Mark, 40f),
            new(13f, Ring, 10f), new(44f, Mark, 3.5f),
        ],
        new FloorStyle(0.7f, 91, IcePalette.Snow),
        new Basin(Vector2.Zero, new Vector2(86f, 86f), IcePalette.CaveRock),
        Rocks: 0,
        Plants: 0,
        Kelp: false)
    {
        Water = new WaterTint(IcePalette.Fog, 0.024f, IcePalette.Ambient)
        {
            Sunlight = IcePalette.ColdLight,
            SunIntensity = 0.62f,
        },
        Unique = site => IceCavesDressing.Build(site, WallBearings),
    };
}
