using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// One recorded run: its header and result, every frame's step and input from the level scene's first frame to the
/// run's end, the controls pressed by code, and a keyframe of her body once a second.
/// </summary>
public sealed record RunFile(
    RunHeader Header,
    RunResult Result,
    IReadOnlyList<InputFrame> Frames,
    IReadOnlyList<TapePress> Presses,
    IReadOnlyList<RunKeyframe> Keyframes)
{
    /// <summary>Which layout of the file this game writes and reads; any other is refused.</summary>
    public const ushort FormatVersion = 1;

    public const string Extension = ".tfrun";

    /// <summary>Whether this run is better than another of the same level: won, and with more time left.</summary>
    public bool Beats(RunFile? other) =>
        Result.IsWon && (other is null || !other.Result.IsWon || Result.HundredthsLeft > other.Result.HundredthsLeft);
}
