namespace Tidefin.Engine;

/// <summary>How a repeating tween starts its next repetition.</summary>
public enum LoopKind
{
    /// <summary>Jumps back to the start value and runs again.</summary>
    Restart,

    /// <summary>Alternates: to the target, back to the start in the same time, and so on.</summary>
    BackAndForth,

    /// <summary>Each repetition starts where the last ended and moves on by the same change.</summary>
    Continue,
}
