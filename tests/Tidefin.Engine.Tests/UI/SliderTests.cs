/*
 * Exercises a slider through pointer drags, arrow keys and values set by code. Each test opens an
 * engine fixture first, builds a 0 to 100 slider through Track, then feeds it input and steps
 * frames so that the engine acts on it. The value starts at 50 and moves in steps of 5 unless a
 * test chooses otherwise, and the expected pixel positions follow from the sizes given in Track.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class SliderTests
{
    // A 400-pixel track centred on the 1280x720 canvas, 20 pixels kept clear at each end: values run from x 460 to 820.
    private static Slider Track(float step = 5f)
    {
        var box = UiScene.Box(UiScene.Canvas("settings"), "music", UiAnchor.Center, new Vector2(400f, 40f));
        UiScene.Image(box, Color.White);
        var fill = UiScene.Box(box.GetComponent<UiLayout>()!, "fill", UiAnchor.Left, Vector2.Zero).GetComponent<UiLayout>()!;
        var knob = UiScene.Box(box.GetComponent<UiLayout>()!, "knob", UiAnchor.Center, new Vector2(40f)).GetComponent<UiLayout>()!;
        return box.AddComponent<Slider>(slider =>
        {
            slider.Minimum = 0f;
            slider.Maximum = 100f;
            slider.Step = step;
            slider.Value = 50f;
            slider.Inset = 20f;
            slider.Fill = fill;
            slider.Knob = knob;
        });
    }

    /// <summary>
    /// The 360 usable pixels carry 100 units, so one unit takes 3.6 pixels. A drag to 556 gives 96
    /// / 3.6 = 26.7 and rounds to 25, while 560 gives 27.8 and rounds to 30.
    /// </summary>
    [Theory]
    [InlineData(460f, 0f)]
    [InlineData(550f, 25f)]
    [InlineData(556f, 25f)]
    [InlineData(560f, 30f)]
    [InlineData(820f, 100f)]
    [InlineData(-300f, 0f)]
    [InlineData(5000f, 100f)]
    public void A_drag_sets_the_value_under_the_pointer_in_whole_steps_within_the_ends(float dragTo, float expected)
    {
        using var fixture = new EngineFixture();
        var slider = Track();
        var changes = 0;
        slider.Changed.Add(slider, () => changes++);
        fixture.Step();

        // The press lands where the value is already 50, so the single change comes from the move.
        // At y 900 the pointer is far below the box, yet the drag keeps its hold.
        UiScene.Press(fixture, new Vector2(640f, 360f));
        UiScene.Move(fixture, new Vector2(dragTo, 900f));
        UiScene.Release(fixture, new Vector2(dragTo, 900f));

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected == 50f ? 0 : 1, changes);
    }

    [Fact]
    public void The_knob_and_the_fill_follow_the_value()
    {
        using var fixture = new EngineFixture();
        var slider = Track();
        fixture.Step();

        UiScene.Click(fixture, new Vector2(550f, 360f));
        fixture.Step();

        // 25 units put the knob at 460 + 25 × 3.6 = 550. The fill starts at the box's own left
        // edge, 440, not at the inset.
        Assert.Equal(550f, slider.Knob!.Rect.CenterX, 2);
        Assert.Equal((440f, 550f), (slider.Fill!.Rect.X, slider.Fill.Rect.Right));
    }

    [Theory]
    [InlineData(50f, Key.Right, 3, 65f)]
    [InlineData(50f, Key.Left, 2, 40f)]
    [InlineData(95f, Key.Right, 3, 100f)]
    [InlineData(5f, Key.Left, 4, 0f)]
    public void Left_and_right_move_a_focused_slider_by_its_step_and_stop_at_the_ends(float start, Key key, int presses, float expected)
    {
        using var fixture = new EngineFixture();
        var slider = Track();
        slider.Value = start;
        fixture.Engine.Ui.Focus.Set(slider);
        fixture.Step();

        for (var i = 0; i < presses; i++)
        {
            // A frame down and a frame up make each press separate, rather than one held key.
            fixture.Engine.Input.SetKey(key, true);
            fixture.Step();
            fixture.Engine.Input.SetKey(key, false);
            fixture.Step();
        }

        Assert.Equal(expected, slider.Value);
        Assert.Same(slider, fixture.Engine.Ui.Focus.Focused);
    }

    [Fact]
    public void A_held_arrow_moves_once_then_repeats_after_a_pause()
    {
        using var fixture = new EngineFixture();
        var slider = Track(step: 1f);
        fixture.Engine.Ui.Focus.Set(slider);
        fixture.Step();

        fixture.Engine.Input.SetKey(Key.Right, true);
        fixture.Step();
        var afterPress = slider.Value;
        fixture.Host.RunSeconds(KeyRepeat.Delay - 0.05f);
        var beforeRepeat = slider.Value;
        // The key is still down, so this stretch crosses the delay and lets repeats arrive; the
        // range leaves room for their exact number.
        fixture.Host.RunSeconds(0.5f);

        Assert.Equal(51f, afterPress);
        Assert.Equal(51f, beforeRepeat);
        Assert.InRange(slider.Value, 55f, 62f);
    }

    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(12.4f, 10f)]
    public void A_value_set_by_code_is_clamped_and_rounded_without_a_change_event(float set, float expected)
    {
        using var fixture = new EngineFixture();
        var slider = Track();
        var changes = 0;
        slider.Changed.Add(slider, () => changes++);

        // No frame is stepped, so the setter itself has to correct the value: 12.4 is 2.48 steps
        // and becomes 10, and NaN ends at the minimum.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(0, changes);
    }
}
