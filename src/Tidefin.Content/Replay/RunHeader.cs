using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// What a run was swum with: the build, the level and its content hash, who drove (by hand or an autopilot), the skin,
/// when, and the state it started from that changes play (the clock between frames, the score before the level).
/// </summary>
public sealed record RunHeader(
    string BuildVersion,
    string Commit,
    int Level,
    string LevelHash,
    string Driver,
    string Skin,
    DateTime RecordedAt,
    ClockState StartClock,
    int StartScore);
