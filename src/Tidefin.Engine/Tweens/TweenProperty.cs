namespace Tidefin.Engine;

/// <summary>Which part of a transform a tween drives.</summary>
public enum TweenProperty
{
    LocalScale,
    LocalPosition,
}
