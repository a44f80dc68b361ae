namespace Tidefin.Engine;

/// <summary>The names of the axes every input source provides.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Jump = "Jump";

    /// <summary>The key that leaves a screen or closes a dialog; the gamepad's B is reported as this key too.</summary>
    public const Key BackKey = Key.Escape;
}
