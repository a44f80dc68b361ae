using Tidefin.Content.Level.Places;

namespace Tidefin.Content.Level;

/// <summary>The ten levels in order, each place in its own file under Places.</summary>
public static class LevelPlans
{
    /// <summary>Height above the sand of the point a stage's zone is centred on, where the guidance leads.</summary>
    public const float StageMarkLift = 2.2f;

    public static readonly IReadOnlyList<LevelPlan> All =
    [
        SunlitShallows.Plan,
        KelpForest.Plan,
        SunkenShip.Plan,
        CoralReef.Plan,
        SharkCanyon.Plan,
        JellyfishFields.Plan,
        TheTrench.Plan,
        VolcanicVents.Plan,
        IceCaves.Plan,
        ThePalace.Plan,
    ];

    public static LevelPlan For(int number) => All[LevelNumbers.IndexOf(Math.Clamp(number, LevelNumbers.First, LevelNumbers.Count))];
}
