namespace Tidefin.Engine;

/// <summary>The frame a force or torque is given in.</summary>
public enum ForceFrame
{
    World,

    /// <summary>The body's own axes: (0, 0, 1) pushes along its forward axis however it is turned.</summary>
    Own,
}
