using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Breathes its object's scale in and out, so goals are told by motion as well as by their gold.</summary>
public sealed class Pulse : Behaviour
{
    /// <summary>How far the scale swings either side of its rest, as a share of it.</summary>
    public float Amount { get; set; } = 0.12f;

    /// <summary>Radians of the breath per second of game time: one breath lasts 2π / <see cref="Speed"/> seconds.</summary>
    public float Speed { get; set; } = 3f;

    // From its first frame, when the object shows, so the breath starts on the first picture of it.
    protected override void OnFirstFrame()
    {
        var rest = Transform.LocalScale;
        Transform.LocalScale = rest * (1f - Amount);
        Tween.Scale(Transform, rest * (1f + Amount), MathF.PI / Speed)
            .Eased(EaseCurve.InOutSine)
            .Loop(-1, LoopKind.BackAndForth);
    }
}
