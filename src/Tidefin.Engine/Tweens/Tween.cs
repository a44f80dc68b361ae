using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Moves one value of an object (a transform's scale or position, a layout's size or offset, a colour, an alpha,
/// any number) from what it is when the tween is made to a target over a duration, on an easing curve, once or
/// in repetitions. Built fluently: <c>Tween.Scale(panel, 1f, 0.5f).Eased(EaseCurve.OutBack).Unscaled().WhenDone(...)</c>.
/// The engine steps it every frame after the repeating calls; a tween whose object is destroyed stops silently.
/// </summary>
public sealed partial class Tween
{
    // Every value travels as four floats (a number in X, vectors in their leading components, a colour as
    // R, G, B, A), so one stepping loop serves them all and the only per-kind code is the write.
    private readonly Action<Vector4> _write;
    private EaseCurve _curve = Easing.Default;
    private Vector4 _from;
    private Vector4 _to;
    private float _elapsed;
    private int _repetitions = 1;
    private int _finishedRepetitions;
    private LoopKind _loopKind;
    private Action? _whenDone;
    private Action? _afterEachLoop;
    private bool _completed;

    private Tween(GameObject owner, Vector4 from, Vector4 to, Action<Vector4> write, float seconds)
    {
        Owner = owner;
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _from = from;
        _to = to;
        _write = write;
    }

    /// <summary>The object whose value it drives: pausing, resuming and stopping go by it, and its end ends the tween.</summary>
    public GameObject Owner { get; }

    /// <summary>Length of one repetition.</summary>
    public float Seconds { get; }

    public bool IsUnscaled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True once it has completed, been stopped, or lost its object.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>How far through its current repetition it is, before easing: from 0 at its start to 1 once it has completed.</summary>
    public float Progress => _completed ? 1f : Seconds > 0f ? Math.Min(1f, _elapsed / Seconds) : 0f;

    /// <summary>The frame it was made in; it takes its first step on the next one.</summary>
    internal long StartFrame { get; set; }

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
        if (!EngineObject.Exists(Owner))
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
            Complete();
            return;
        }

        _elapsed += seconds;
        while (_elapsed >= Seconds)
        {
            _elapsed = Seconds > 0f ? _elapsed - Seconds : 0f;
            _write(_to);
            _finishedRepetitions++;
            Call(_afterEachLoop);
            if (IsFinished || !EngineObject.Exists(Owner))
            {
                IsFinished = true;
                return;
            }

            if (_repetitions > 0 && _finishedRepetitions >= _repetitions)
            {
                Complete();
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
        _write(_from + ((_to - _from) * eased));
    }

    internal bool IsOn(GameObject item) => Owner == item;

    private static Tween Begin(GameObject owner, Vector4 from, Vector4 to, Action<Vector4> write, float seconds)
    {
        var tween = new Tween(owner, from, to, write, seconds);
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

    private void Complete()
    {
        IsFinished = _completed = true;
        Call(_whenDone);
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
}
