using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Moves a transform's scale or position from its current value to a target over a duration, on an easing
/// curve, once or in repetitions. Built fluently:
/// <c>Tween.Scale(panel, 1f, 0.5f).Eased(EaseCurve.OutBack).Unscaled().WhenDone(...)</c>.
/// The engine steps it every frame after the repeating calls; a tween whose object is destroyed stops silently.
/// </summary>
public sealed class Tween
{
    private EaseCurve _curve = Easing.Default;
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private int _repetitions = 1;
    private int _finishedRepetitions;
    private LoopKind _loopKind;
    private Action? _whenDone;
    private Action? _afterEachLoop;

    private Tween(Transform target, TweenProperty property, Vector3 to, float seconds)
    {
        Target = target;
        Property = property;
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _from = Read();
        _to = to;
    }

    public Transform Target { get; }

    public TweenProperty Property { get; }

    /// <summary>Length of one repetition.</summary>
    public float Seconds { get; }

    public bool IsUnscaled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True once it has completed, been stopped, or lost its object.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The frame it was made in; it takes its first step on the next one.</summary>
    internal long StartFrame { get; set; }

    /// <summary>Animates the local scale to the same value on all three axes.</summary>
    public static Tween Scale(Transform target, float uniform, float seconds) =>
        Scale(target, new Vector3(uniform), seconds);

    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        Begin(target, TweenProperty.LocalScale, to, seconds);

    /// <summary>Animates the local position.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds) =>
        Begin(target, TweenProperty.LocalPosition, to, seconds);

    public static void PauseAllOn(GameObject item) => GameEngine.Current.Tweens.PauseAllOn(item);

    public static void ResumeAllOn(GameObject item) => GameEngine.Current.Tweens.ResumeAllOn(item);

    /// <summary>Stops every tween of the object where it stands, without their completion callbacks.</summary>
    public static void StopAllOn(GameObject item) => GameEngine.Current.Tweens.StopAllOn(item);

    public Tween Eased(EaseCurve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="count"/> repetitions in all, endlessly when it is negative (-1 by habit). With 0,
    /// as when a count of items comes out empty, it ends at its first step without moving.
    /// </summary>
    public Tween Loop(int count, LoopKind kind = LoopKind.Restart)
    {
        _repetitions = count;
        _loopKind = kind;
        return this;
    }

    /// <summary>Counts real time, so the tween runs while the time scale is 0.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    /// <summary>Called once, when the last repetition ends.</summary>
    public Tween WhenDone(Action callback)
    {
        _whenDone = callback;
        return this;
    }

    /// <summary>Called at the end of every repetition, the last one included.</summary>
    public Tween AfterEachLoop(Action callback)
    {
        _afterEachLoop = callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops where it stands; the completion callback does not run.</summary>
    public void Stop() => IsFinished = true;

    internal void Advance(float seconds)
    {
        if (!EngineObject.Exists(Target.GameObject))
        {
            IsFinished = true;
            return;
        }

        if (IsPaused || IsFinished)
        {
            return;
        }

        if (_repetitions == 0)
        {
            IsFinished = true;
            Call(_whenDone);
            return;
        }

        _elapsed += seconds;
        while (_elapsed >= Seconds)
        {
            _elapsed = Seconds > 0f ? _elapsed - Seconds : 0f;
            Write(_to);
            _finishedRepetitions++;
            Call(_afterEachLoop);
            if (IsFinished || !EngineObject.Exists(Target.GameObject))
            {
                IsFinished = true;
                return;
            }

            if (_repetitions > 0 && _finishedRepetitions >= _repetitions)
            {
                IsFinished = true;
                Call(_whenDone);
                return;
            }

            BeginNextRepetition();
            if (Seconds <= 0f || IsPaused)
            {
                // Without a duration, one repetition a frame keeps an endless loop from spinning;
                // a callback that paused the tween keeps the rest of the step for when it resumes.
                return;
            }
        }

        var eased = Easing.Evaluate(_curve, _elapsed / Seconds);
        Write(_from + (_to - _from) * eased);
    }

    internal bool IsOn(GameObject item) => Target.GameObject == item;

    private static Tween Begin(Transform target, TweenProperty property, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(target, property, to, seconds);
        GameEngine.Current.Tweens.Add(tween);
        return tween;
    }

    private static void Call(Action? callback)
    {
        if (callback is not null)
        {
            Guard.Run(callback, "Tween callback");
        }
    }

    private void BeginNextRepetition()
    {
        switch (_loopKind)
        {
            case LoopKind.BackAndForth:
                (_from, _to) = (_to, _from);
                break;
            case LoopKind.Continue:
                var change = _to - _from;
                _from = _to;
                _to += change;
                break;
        }
    }

    private Vector3 Read() => Property == TweenProperty.LocalScale ? Target.LocalScale : Target.LocalPosition;

    private void Write(Vector3 value)
    {
        if (Property == TweenProperty.LocalScale)
        {
            Target.LocalScale = value;
        }
        else
        {
            Target.LocalPosition = value;
        }
    }
}
