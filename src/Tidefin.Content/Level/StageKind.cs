namespace Tidefin.Content.Level;

/// <summary>What stands at a stage zone, so the player sees what to swim to.</summary>
public enum StageKind
{
    GiantClam,
    Pearl,
    Beacon,

    /// <summary>The cabin inside a wreck; the place builds the cabin and its chest itself.</summary>
    CaptainsCabin,
}
