using System.Globalization;
using Humanizer;
using Tidefin.Content.Level.Places.CoralReef;
using Tidefin.Content.Level.Places.IceCaves;
using Tidefin.Content.Level.Places.JellyfishFields;
using Tidefin.Content.Level.Places.KelpForest;
using Tidefin.Content.Level.Places.Palace;
using Tidefin.Content.Level.Places.SharkCanyon;
using Tidefin.Content.Level.Places.SunkenShip;
using Tidefin.Content.Level.Places.SunlitShallows;
using Tidefin.Content.Level.Places.Trench;
using Tidefin.Content.Level.Places.VolcanicVents;

namespace Tidefin.Content.Level;

/// <summary>The levels in order, each place in its own folder under Places; what counts the levels in content counts these.</summary>
public static class LevelPlans
{
    /// <summary>Height above the sand of the point a stage's zone is centred on, where the guidance leads.</summary>
    public const float StageMarkLift = 2.2f;

    public static readonly IReadOnlyList<LevelPlan> All =
    [
        SunlitShallowsLevel.Plan,
        KelpForestLevel.Plan,
        SunkenShipLevel.Plan,
        CoralReefLevel.Plan,
        SharkCanyonLevel.Plan,
        JellyfishFieldsLevel.Plan,
        TrenchLevel.Plan,
        VolcanicVentsLevel.Plan,
        IceCavesLevel.Plan,
        PalaceLevel.Plan,
    ];

    /// <summary>How many levels there are, in words ("ten"), for the texts that say so.</summary>
    public static string CountInWords => All.Count.ToWords(CultureInfo.InvariantCulture);

    public static LevelPlan For(int number) => All[LevelNumbers.IndexOf(number)];
}
