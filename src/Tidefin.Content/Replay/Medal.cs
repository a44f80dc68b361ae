namespace Tidefin.Content.Replay;

/// <summary>What a won level's time left earns: bronze for any win, silver and gold past the level's thresholds.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
