namespace Tidefin.Content.Launch;

/// <summary>What the command line asks of the content: a level to go straight into, and whether the autopilot swims it.</summary>
public sealed record LaunchPlan(int? Level = null, bool Autoplay = false)
{
    public static readonly LaunchPlan Normal = new();
}
