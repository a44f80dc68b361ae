namespace Tidefin.Content.Level;

/// <summary>What stands at a stage zone, so the player sees what to swim to.</summary>
public enum StageKind
{
    GiantClam,
    Pearl,
    Beacon,
    Seahorse,
}
