/*
 * Runs the same checks over the kinds of value a tween can drive, from transforms and layouts to
 * colours and plain numbers. Each ValueKind starts a tween on a given object and hands back a
 * reader, which lets the theories compare all kinds as four floats. Two further tests cover what
 * Fade and Tint do to a colour changed meanwhile, and how Progress differs from the eased value.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Tweens;

public sealed class TweenValueTests : IDisposable
{
    /// <summary>
    /// Eight frames make up a one-second tween, so Step(2) is a quarter of it and Step(4) is half.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly EngineFixture _fixture = new();

    public TweenValueTests() => _fixture.Host.FrameSeconds = Frame;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// One kind of value: how to start a one-second linear tween of it on a fresh object, and how to read it back
    /// as four floats. Each starts from (0, 0, 0, 0) or, for colours, (1, 1, 1, 1) and runs to (0.8, 0.4, 0.2, 0.6)
    /// in the components it has.
    /// </summary>
    public sealed record ValueKind(string Name, Vector4 Start, Vector4 End, Func<GameObject, Func<Vector4>> Start1SecondTween)
    {
        /// <summary>
        /// xUnit uses this text to show the theory's argument, and the text a record generates
        /// would list the vectors and the delegate as well.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Vector4 Target = new(0.8f, 0.4f, 0.2f, 0.6f);

    /// <summary>
    /// Each delegate returns a closure that reads the live value at every call, not a snapshot.
    /// Start must match what the object holds when the tween begins, and components that a kind
    /// lacks stay 0 in both vectors.
    /// </summary>
    public static TheoryData<ValueKind> Kinds => new(
        new ValueKind("local scale", Vector4.Zero, Target with { W = 0f }, item =>
        {
            item.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(item.Transform, new Vector3(0.8f, 0.4f, 0.2f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(item.Transform.LocalScale, 0f);
        }),
        new ValueKind("local position", Vector4.Zero, Target with { W = 0f }, item =>
        {
            Tween.Move(item.Transform, new Vector3(0.8f, 0.4f, 0.2f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(item.Transform.LocalPosition, 0f);
        }),
        new ValueKind("layout size", Vector4.Zero, new(0.8f, 0.4f, 0f, 0f), item =>
        {
            // The size is set to zero as the component is added, so it is in place before the
            // tween takes its starting value.
            var layout = item.AddComponent<UiLayout>(l => l.Size = Vector2.Zero);
            Tween.Size(layout, new Vector2(0.8f, 0.4f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(layout.Size, 0f, 0f);
        }),
        new ValueKind("layout offset", Vector4.Zero, new(0.8f, 0.4f, 0f, 0f), item =>
        {
            var layout = item.AddComponent<UiLayout>();
            Tween.Offset(layout, new Vector2(0.8f, 0.4f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(layout.Offset, 0f, 0f);
        }),
        new ValueKind("image colour", Vector4.One, Target, item =>
        {
            // No colour is set here, so the start check also requires a fresh image to be opaque
            // white.
            var image = item.AddComponent<UiImage>();
            Tween.Tint(image, new Color(0.8f, 0.4f, 0.2f, 0.6f), 1f).Eased(EaseCurve.Linear);
            return () => ToVector(image.Color);
        }),
        new ValueKind("text colour", Vector4.One, Target, item =>
        {
            var text = item.AddComponent<UiText>();
            Tween.Tint(text, new Color(0.8f, 0.4f, 0.2f, 0.6f), 1f).Eased(EaseCurve.Linear);
            return () => ToVector(text.Color);
        }),
        new ValueKind("image alpha", Vector4.One, new(1f, 1f, 1f, 0.6f), item =>
        {
            var image = item.AddComponent<UiImage>();
            // Only alpha has a target, so red, green and blue are expected to stay at 1 to the
            // end.
            Tween.Fade(image, 0.6f, 1f).Eased(EaseCurve.Linear);
            return () => ToVector(image.Color);
        }),
        new ValueKind("text alpha", Vector4.One, new(1f, 1f, 1f, 0.6f), item =>
        {
            var text = item.AddComponent<UiText>();
            Tween.Fade(text, 0.6f, 1f).Eased(EaseCurve.Linear);
            return () => ToVector(text.Color);
        }),
        new ValueKind("number", Vector4.Zero, new(0.8f, 0f, 0f, 0f), item =>
        {
            // Getter, setter and reader capture this same variable. The object passed to
            // Tween.Value holds no part of the number; it is the owner by which the tween is
            // paused, stopped or ended.
            var number = 0f;
            Tween.Value(item, () => number, v => number = v, 0.8f, 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(number, 0f, 0f, 0f);
        }),
        new ValueKind("two numbers", Vector4.Zero, new(0.8f, 0.4f, 0f, 0f), item =>
        {
            var pair = Vector2.Zero;
            Tween.Value(item, () => pair, v => pair = v, new Vector2(0.8f, 0.4f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(pair, 0f, 0f);
        }),
        new ValueKind("three numbers", Vector4.Zero, Target with { W = 0f }, item =>
        {
            var triple = Vector3.Zero;
            Tween.Value(item, () => triple, v => triple = v, new Vector3(0.8f, 0.4f, 0.2f), 1f).Eased(EaseCurve.Linear);
            return () => new Vector4(triple, 0f);
        }),
        new ValueKind("colour", Vector4.One, Target, item =>
        {
            var colour = Color.White;
            Tween.Value(item, () => colour, v => colour = v, new Color(0.8f, 0.4f, 0.2f, 0.6f), 1f).Eased(EaseCurve.Linear);
            return () => ToVector(colour);
        }));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_value_runs_from_where_it_was_to_its_target_and_stops_there(ValueKind kind)
    {
        var read = kind.Start1SecondTween(new GameObject(kind.Name));
        // Read before any frame has passed: starting a tween must not change the value.
        Assert.Equal(kind.Start, read());

        _fixture.Step(4);
        AssertNear((kind.Start + kind.End) / 2f, read());

        // Four frames more than the tween needs. The comparison is exact here, unlike at half way,
        // because the tween must land on its target without rounding error.
        _fixture.Step(8);
        Assert.Equal(kind.End, read());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_value_pauses_stops_and_ends_with_its_object(ValueKind kind)
    {
        var paused = new GameObject("paused");
        var stopped = new GameObject("stopped");
        var destroyed = new GameObject("destroyed");
        var readPaused = kind.Start1SecondTween(paused);
        var readStopped = kind.Start1SecondTween(stopped);
        // The reader is dropped, as this object is about to be destroyed; the tween count at the
        // end covers it.
        kind.Start1SecondTween(destroyed);
        _fixture.Step(2);

        Tween.PauseAllOn(paused);
        Tween.StopAllOn(stopped);
        EngineObject.Destroy(destroyed);
        _fixture.Step(4);
        // Two of eight frames had passed before the pause and the stop. For red in the image
        // colour that is 1 + (0.8 - 1) / 4 = 0.95.
        var quarter = kind.Start + ((kind.End - kind.Start) / 4f);
        AssertNear(quarter, readPaused());
        AssertNear(quarter, readStopped());

        Tween.ResumeAllOn(paused);
        // The resumed tween has six frames left, so ten finish it and leave no tween of the three
        // in the engine.
        _fixture.Step(10);
        Assert.Equal(kind.End, readPaused());
        AssertNear(quarter, readStopped());
        Assert.Equal(0, _fixture.Engine.Tweens.Count);
    }

    [Fact]
    public void Fading_keeps_a_colour_change_made_meanwhile_and_tinting_keeps_nothing_but_its_own_path()
    {
        var item = new GameObject("faded");
        var faded = item.AddComponent<UiImage>();
        var tinted = new GameObject("tinted").AddComponent<UiText>();
        Tween.Fade(faded, 0f, 1f).Eased(EaseCurve.Linear);
        Tween.Tint(tinted, Color.Black, 1f).Eased(EaseCurve.Linear);
        _fixture.Step(5);

        // Passing the current alpha back in changes only red, green and blue. Fade must keep those
        // when it writes later alphas, whereas Tint overwrites the green set below with its own
        // path to black.
        faded.Color = new Color(0.2f, 0.4f, 0.6f, faded.Color.A);
        tinted.Color = new Color(0f, 1f, 0f);
        _fixture.Step(4);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.Color);
        Assert.Equal(Color.Black, tinted.Color);
    }

    [Fact]
    public void Progress_runs_from_0_to_1_unlike_the_eased_value_and_starts_again_with_each_repetition()
    {
        var item = new GameObject("progress");
        var once = Tween.Scale(item.Transform, 2f, 1f).Eased(EaseCurve.OutBack);
        var looping = Tween.Move(item.Transform, Vector3.One, 1f).Loop(-1, LoopKind.BackAndForth);
        // The getter is constant and the setter discards, because only this tween's Progress
        // matters.
        var stopped = Tween.Value(item, () => 0f, _ => { }, 1f, 1f);
        Assert.Equal((0f, 0f), (once.Progress, looping.Progress));

        _fixture.Step(2);
        stopped.Stop();
        Assert.Equal(0.25f, once.Progress);

        _fixture.Step(4);
        Assert.Equal((0.75f, 0.75f), (once.Progress, looping.Progress));
        // Linear easing would give exactly 1.75 at this point; OutBack is already past its target
        // of 2, while Progress still reads 0.75.
        Assert.True(item.Transform.LocalScale.X > 1.75f, "the eased scale runs ahead of the progress");

        _fixture.Step(2);
        // At the end of a repetition the finished tween stays at 1, but the looping one already
        // reads 0 for its next repetition.
        Assert.Equal((1f, 0f), (once.Progress, looping.Progress));

        _fixture.Step(2);
        // The looping tween is on its way back, yet its progress counts up from 0 again. The
        // stopped one keeps the value it had when stopped.
        Assert.Equal((1f, 0.25f, 0.25f), (once.Progress, looping.Progress, stopped.Progress));
    }

    private static Vector4 ToVector(Color colour) => new(colour.R, colour.G, colour.B, colour.A);

    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
