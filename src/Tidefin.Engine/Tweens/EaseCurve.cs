namespace Tidefin.Engine;

/// <summary>The easing curves a tween can follow; <see cref="Easing.Default"/> is quadratic out.</summary>
public enum EaseCurve
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    InBounce,
    OutBounce,
    InOutBounce,
    InBack,
    OutBack,
}
