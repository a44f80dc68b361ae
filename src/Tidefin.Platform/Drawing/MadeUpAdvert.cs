namespace Tidefin.Platform.Drawing;

/// <summary>An advert we made up for the stand-ins: a product that does not exist and its line.</summary>
internal sealed record MadeUpAdvert(string Title, string Line)
{
    private static readonly MadeUpAdvert[] All =
    [
        new("Pearlwick Lanterns", "Light up the deep. One glow lasts a whole tide."),
        new("Kelpy Crunch", "Seaweed snacks with a salty smile."),
        new("Shellsong Radio", "All the hits of the seven seas, day and night."),
        new("Driftwood Spa", "Unwind where the current is kind."),
        new("Barnacle Boots", "Grip every rock, dance on every reef."),
    ];

    /// <summary>The next advert in this run's turn, so that one after another they change.</summary>
    public static MadeUpAdvert Next() => All[StandInPlatform.Current.TakeAdvertTurn() % All.Length];
}
