namespace Tidefin.Engine;

/// <summary>
/// The actions behind the three axes, each a pair of key slots in <see cref="KeyBindings"/>: the axis reads the
/// positive action's keys as +1 and the negative one's as -1.
/// </summary>
public static class InputActions
{
    public const string SteerLeft = "steer left";
    public const string SteerRight = "steer right";
    public const string SteerForward = "steer forward";
    public const string SteerBack = "steer back";
    public const string Rise = "rise";
    public const string Dive = "dive";
}
