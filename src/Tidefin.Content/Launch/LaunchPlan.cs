namespace Tidefin.Content.Launch;

/// <summary>
/// What the command line asks of the content: a level to go straight into, and whether an autopilot swims it,
/// the one that knows the level, the one that plays by sight or the one that plays by sight as a newcomer would.
/// </summary>
public sealed record LaunchPlan(int? Level = null, bool Autoplay = false, bool BySight = false, bool AsNewcomer = false)
{
    public static readonly LaunchPlan Normal = new();
}
