namespace Tidefin.Content.Replay;

/// <summary>How a recorded run ended.</summary>
public enum RunOutcome : byte
{
    Lost = 0,
    Won = 1,
}
