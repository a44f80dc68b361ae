namespace Tidefin.Content.Level;

/// <summary>How a level shows the way: a trail of waypoints, a chain of checkpoints, or nothing.</summary>
public enum Guidance
{
    None,
    Trail,
    Checkpoints,
}
