namespace Tidefin.Content.Level;

/// <summary>What stands at a stage zone, so the player sees what to swim to.</summary>
public enum StageKind
{
    GiantClam,
    Pearl,
    Beacon,
    Crystal,
    Vent,
    Seahorse,

    /// <summary>The cabin inside a wreck; the place builds the cabin and its chest itself.</summary>
    CaptainsCabin,

    /// <summary>A ring of light to swim through, at the height its stage's point gives; the place builds the ring itself.</summary>
    LightRing,

    /// <summary>A crown jewel turning over its stand, taken when she reaches it.</summary>
    CrownJewel,

    /// <summary>A glowing shell on the sand, hidden once collected.</summary>
    Shell,
}
