/*
 * Plays tweens on transforms and checks their values, loops, pauses, endings and callbacks at
 * chosen moments. The constructor sets the fixture's frame length, and RunSeconds turns seconds
 * into that many whole frames, so a test can stop at an exact point of a tween. xUnit creates a
 * new instance for each test case, which gives each its own engine, released in Dispose.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    // Frames of an eighth of a second add up exactly, so values at whole seconds are exact.
    private const float Frame = 0.125f;

    /// <summary>
    /// The field initializer runs before the constructor body and before any test makes a
    /// GameObject, so the engine is there for both.
    /// </summary>
    private readonly EngineFixture _fixture = new();

    public TweenTests() => _fixture.Host.FrameSeconds = Frame;

    public void Dispose() => _fixture.Dispose();

    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// Starts its tween from inside a running frame, which is the case the first-step test
        /// needs.
        /// </summary>
        protected override void OnFirstFrame() => Tween.Scale(Transform, 1f, 1f).Eased(EaseCurve.Linear);
    }

    private static Transform NewTransform(float scale = 1f)
    {
        var item = new GameObject("tweened");
        item.Transform.LocalScale = new Vector3(scale);
        return item.Transform;
    }

    /// <summary>
    /// The cast drops a remainder, so pass multiples of Frame: 0.5 gives 4 frames, but 0.3 would
    /// give 2 and run only 0.25 seconds.
    /// </summary>
    private void RunSeconds(float seconds) => _fixture.Step((int)(seconds / Frame));

    [Fact]
    public void A_tween_runs_from_the_current_value_and_follows_the_default_curve_unless_told_otherwise()
    {
        var target = NewTransform(scale: 2f);
        target.LocalPosition = new Vector3(4f, 0f, 0f);
        Tween.Scale(target, new Vector3(0f, 4f, 2f), 1f);
        Tween.Move(target, new Vector3(0f, 0f, 8f), 1f).Eased(EaseCurve.Linear);

        RunSeconds(0.5f);
        // The default curve has covered 0.75 of the way at half time: X is 2 - 2 * 0.75 = 0.5 and
        // Y is 2 + 2 * 0.75 = 3.5. The linear move is at exactly half.
        Assert.Equal(new Vector3(0.5f, 3.5f, 2f), target.LocalScale);
        Assert.Equal(new Vector3(2f, 0f, 4f), target.LocalPosition);

        RunSeconds(1f);
        Assert.Equal(new Vector3(0f, 4f, 2f), target.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 8f), target.LocalPosition);
    }

    [Fact]
    public void A_tween_started_during_a_frame_takes_its_first_step_on_the_next_one()
    {
        var target = NewTransform(scale: 0f);
        target.GameObject.AddComponent<Starter>();

        // This frame runs OnFirstFrame, which starts the tween. Had the tween also stepped in it,
        // the scale after four more frames would be 0.625 instead of 0.5.
        _fixture.Step();
        Assert.Equal(0f, target.LocalScale.X);

        RunSeconds(0.5f);
        Assert.Equal(0.5f, target.LocalScale.X, 5);
    }

    /// <summary>
    /// At 2 seconds the second repetition has just ended and the value is already the start of the
    /// third: Restart jumps back to 0, BackAndForth has returned to 0, and Continue has added 1
    /// twice. Continue therefore ends at 3, beyond the target of 1 given to the tween.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.5f, 0f, 1f)]
    [InlineData(LoopKind.BackAndForth, 0.5f, 0f, 1f)]
    [InlineData(LoopKind.Continue, 1.5f, 2f, 3f)]
    public void Loops_repeat_by_their_kind_and_call_back_after_every_repetition(LoopKind kind, float at1Point5, float at2, float atEnd)
    {
        var target = NewTransform(scale: 0f);
        var repetitions = 0;
        var completions = 0;
        Tween.Scale(target, 1f, 1f).Eased(EaseCurve.Linear).Loop(3, kind)
            .AfterEachLoop(() => repetitions++)
            .WhenDone(() => completions++);

        RunSeconds(1.5f);
        Assert.Equal(at1Point5, target.LocalScale.X, 5);
        Assert.Equal(1, repetitions);

        RunSeconds(0.5f);
        Assert.Equal(at2, target.LocalScale.X, 5);
        Assert.Equal(2, repetitions);

        // Runs to 5 seconds although the loops end at 3, so a callback raised again after the end
        // would show in the counts.
        RunSeconds(3f);
        Assert.Equal(atEnd, target.LocalScale.X, 5);
        Assert.Equal(3, repetitions);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Zero_repetitions_end_at_the_first_step_without_moving_or_calling_back_per_repetition()
    {
        var target = NewTransform(scale: 0.5f);
        var repetitions = 0;
        var completions = 0;
        // With no repetition to play, WhenDone still runs once, and the scale keeps the 0.5 it
        // had.
        Tween.Scale(target, 1f, 1f).Loop(0).AfterEachLoop(() => repetitions++).WhenDone(() => completions++);

        RunSeconds(2f);

        Assert.Equal(0.5f, target.LocalScale.X);
        Assert.Equal((0, 1), (repetitions, completions));
    }

    [Fact]
    public void An_endless_back_and_forth_pulse_is_back_at_its_start_after_twice_the_duration_again_and_again()
    {
        var target = NewTransform(scale: 1f);
        var completions = 0;
        // A count of -1 never finishes, so WhenDone must stay silent. One cycle is two
        // repetitions, out and back, and five cycles would reveal an error that builds up.
        Tween.Scale(target, 0.9f, 1f).Loop(-1, LoopKind.BackAndForth).WhenDone(() => completions++);

        for (var cycle = 0; cycle < 5; cycle++)
        {
            RunSeconds(1f);
            Assert.Equal(0.9f, target.LocalScale.X, 5);
            RunSeconds(1f);
            Assert.Equal(1f, target.LocalScale.X, 5);
        }

        Assert.Equal(0, completions);
    }

    [Fact]
    public void At_time_scale_0_an_unscaled_tween_completes_and_a_game_time_one_stands_still()
    {
        var scaledTarget = NewTransform(scale: 0f);
        var unscaledTarget = NewTransform(scale: 0f);
        var scaledDone = 0;
        var unscaledDone = 0;
        Tween.Scale(scaledTarget, 1f, 1f).WhenDone(() => scaledDone++);
        Tween.Scale(unscaledTarget, 1f, 1f).Eased(EaseCurve.OutQuad).Unscaled().WhenDone(() => unscaledDone++);
        _fixture.Engine.Clock.TimeScale = 0f;

        RunSeconds(3f);

        Assert.Equal(Vector3.One, unscaledTarget.LocalScale);
        Assert.Equal(1, unscaledDone);
        Assert.Equal(Vector3.Zero, scaledTarget.LocalScale);
        Assert.Equal(0, scaledDone);
    }

    [Fact]
    public void Pausing_an_objects_tweens_freezes_them_until_resumed_and_leaves_other_objects_running()
    {
        var paused = NewTransform(scale: 0f);
        var other = NewTransform(scale: 0f);
        Tween.Scale(paused, 1f, 1f).Eased(EaseCurve.Linear);
        Tween.Move(paused, Vector3.One, 1f).Eased(EaseCurve.Linear);
        Tween.Scale(other, 1f, 1f).Eased(EaseCurve.Linear);
        RunSeconds(0.25f);

        // Two tweens run on this object, and the pause has to reach both of them.
        Tween.PauseAllOn(paused.GameObject);
        RunSeconds(0.5f);
        Assert.Equal(0.25f, paused.LocalScale.X, 5);
        Assert.Equal(0.25f, paused.LocalPosition.X, 5);
        Assert.Equal(0.75f, other.LocalScale.X, 5);

        Tween.ResumeAllOn(paused.GameObject);
        // The half second spent paused is not made up: 0.25 before and 0.25 after give 0.5, where
        // a tween that caught up would stand at 1.
        RunSeconds(0.25f);
        Assert.Equal(0.5f, paused.LocalScale.X, 5);
    }

    [Fact]
    public void Stopped_tweens_and_those_whose_object_is_destroyed_end_silently_where_they_stand()
    {
        var stopped = NewTransform(scale: 0f);
        var destroyed = NewTransform(scale: 0f);
        var callbacks = 0;
        Tween.Scale(stopped, 1f, 1f).Eased(EaseCurve.Linear).WhenDone(() => callbacks++);
        // Its first repetition would end at 1 second, so a tween that outlived its object would
        // raise the callback count during the next run.
        Tween.Scale(destroyed, 1f, 1f).Loop(-1).AfterEachLoop(() => callbacks++);
        RunSeconds(0.5f);

        Tween.StopAllOn(stopped.GameObject);
        EngineObject.Destroy(destroyed.GameObject);
        RunSeconds(2f);

        Assert.Equal(0.5f, stopped.LocalScale.X, 5);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, _fixture.Engine.Tweens.Count);
        Assert.DoesNotContain(_fixture.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Callbacks_may_start_new_tweens_and_a_failing_callback_is_logged_without_stopping_the_rest()
    {
        var panel = NewTransform(scale: 0f);
        var buttons = new[] { NewTransform(0f), NewTransform(0f), NewTransform(0f) };
        var next = 0;
        // The second panel tween goes from 0.95 to 0.95 and moves nothing; it serves as a timer
        // that calls back every quarter second. Its loop count equals the number of buttons, which
        // keeps next within the array.
        Tween.Scale(panel, 0.95f, 0.5f).Eased(EaseCurve.InOutBounce).WhenDone(() =>
            Tween.Scale(panel, 0.95f, 0.25f).Loop(buttons.Length, LoopKind.Continue).AfterEachLoop(() =>
            {
                // Started before the throw, so each button's tween must survive the failure of the
                // callback that made it, and the loop must go on to the next button.
                Tween.Scale(buttons[next++], 1f, 0.125f).Eased(EaseCurve.InBounce);
                throw new InvalidOperationException("callback failed");
            }));

        RunSeconds(3f);

        Assert.Equal(0.95f, panel.LocalScale.X, 5);
        Assert.All(buttons, button => Assert.Equal(Vector3.One, button.LocalScale));
        Assert.Equal(3, _fixture.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains("callback failed", StringComparison.Ordinal)));
    }
}
