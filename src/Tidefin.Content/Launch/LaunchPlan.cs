using Tidefin.Content.Replay;

namespace Tidefin.Content.Launch;

/// <summary>
/// What the command line asks of the content: a level to go straight into, and whether an autopilot swims it,
/// the one that knows the level, the one that plays by sight or the one that plays by sight as a newcomer would, or a
/// run file to play back, or one to race as the ghost.
/// </summary>
public sealed record LaunchPlan(int? Level = null, bool Autoplay = false, bool BySight = false, bool AsNewcomer = false, RunFile? Replay = null)
{
    /// <summary>A run to race as the ghost, in place of the level's best.</summary>
    public RunFile? Ghost { get; init; }

    /// <summary>The plan that replays a run: its level, in the skin it was swum in.</summary>
    public static LaunchPlan Replaying(RunFile run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return new LaunchPlan(run.Header.Level, Replay: run);
    }

    public static readonly LaunchPlan Normal = new();
}
