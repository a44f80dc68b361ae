using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>Level 3: into a sunken ship through its broken bow, along the hold and through the bulkhead to the captain's cabin.</summary>
public static class SunkenShipLevel
{
    private const float Ring = Props.RingLift;

    /// <summary>The cabin inside the wreck, which builds the cabin and its chest itself.</summary>
    public static readonly StageProp Cabin = new("CaptainsCabin", "Captain's cabin", Build: null);

    public static LevelPlan Plan { get; } = new(
        3,
        "Sunken ship",
        100,
        "A ship lies wrecked on the sea floor. Swim in through its broken bow and find the captain's cabin.",
        new Vector2(0f, -56f),
        [(new Vector3(CaptainsCabin.Chest.X, 0f, CaptainsCabin.Chest.Y), Cabin)],
        Guidance.Trail,
        [
            new(0f, Ring, -40f),
            new(2f, Ring, -22f),
            new(-3.8f, Ring, -7.5f),
            new(3f, Ring, 9f),
            new(CaptainsCabin.Chest.X, LevelPlans.StageMarkLift, CaptainsCabin.Chest.Y),
        ],
        new FloorStyle(0.5f, 31, new Color(0.66f, 0.62f, 0.5f)),
        new Basin(new Vector2(0f, -4f), new Vector2(46f, 76f), new Color(0.36f, 0.4f, 0.42f)),
        Rocks: 26,
        Plants: 30,
        Kelp: false)
    {
        Water = new WaterTint(new Color(0.04f, 0.19f, 0.22f), 0.03f, new Color(0.22f, 0.3f, 0.42f)),
        Unique = Wreck.Build,
    };
}
