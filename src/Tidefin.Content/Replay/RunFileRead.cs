namespace Tidefin.Content.Replay;

/// <summary>What reading a run file gave: the run, or the one line that says why there is none.</summary>
public sealed record RunFileRead(RunFile? Run, string Problem)
{
    public static RunFileRead Of(RunFile run) => new(run, string.Empty);

    public static RunFileRead Refused(string problem) => new(null, problem);
}
