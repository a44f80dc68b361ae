using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// One recorded run: its header and result, every frame's step and input from the level scene's first frame to the
/// run's end, the controls pressed by code, a keyframe of her body once a second, when play began (game seconds
/// since the scene began) and the split at each goal that counted (game seconds since play began).
/// </summary>
public sealed record RunFile(
    RunHeader Header,
    RunResult Result,
    IReadOnlyList<InputFrame> Frames,
    IReadOnlyList<TapePress> Presses,
    IReadOnlyList<RunKeyframe> Keyframes,
    float PlayStartSeconds,
    IReadOnlyList<float> Splits)
{
    /// <summary>Which layout of the file this game writes and reads; any other is refused.</summary>
    public const ushort FormatVersion = 2;

    public const string Extension = ".tfrun";

    /// <summary>Whether this run is better than another of the same level: won, and with more time left.</summary>
    public bool Beats(RunFile? other) =>
        Result.IsWon && (other is null || !other.Result.IsWon || Result.HundredthsLeft > other.Result.HundredthsLeft);
}
