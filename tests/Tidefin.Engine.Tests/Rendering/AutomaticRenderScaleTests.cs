/*
 * Feeds invented frame times to the automatic render scale and checks how it answers. No real time
 * passes: Add takes the length of one frame and returns the scale to use, and the decision
 * interval is counted in those lengths. Frames over the target lower the scale, frames well under
 * it raise it by a fixed small step, and those in between leave it alone.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class AutomaticRenderScaleTests
{
    private const double Target = 1.0 / 60.0;

    /// <summary>The scale after each frame of <paramref name="seconds"/> of frames that each took <paramref name="frameSeconds"/>.</summary>
    private static List<float> Feed(AutomaticRenderScale automatic, double frameSeconds, double seconds)
    {
        var scales = new List<float>();
        for (var elapsed = 0.0; elapsed < seconds; elapsed += frameSeconds)
        {
            scales.Add(automatic.Add(frameSeconds));
        }

        return scales;
    }

    /// <summary>
    /// Compares neighbouring entries, so a change made by the very first frame of a list would not
    /// be counted.
    /// </summary>
    private static int Changes(List<float> scales) => scales.Zip(scales.Skip(1)).Count(pair => pair.First != pair.Second);

    /// <summary>
    /// The cost follows the pixel count, the square of the scale, so 18 ms against a target of
    /// 16.67 gives the square root of 0.926, or 0.962. The 1.01 seconds have room for just one
    /// decision.
    /// </summary>
    [Theory]
    // Over the target: down each second, bounded per step, to the floor and no further.
    [InlineData(0.030, 10.0, RenderScale.Minimum)]
    // Slightly over: a small step that aims at the target.
    [InlineData(0.018, 1.01, 0.962)]
    // Between three quarters of the target and the target: kept.
    [InlineData(0.014, 10.0, 1f)]
    public void Frames_over_the_target_lower_the_scale_once_a_second(double frameSeconds, double seconds, float expected)
    {
        var automatic = new AutomaticRenderScale { TargetSeconds = Target };

        var scales = Feed(automatic, frameSeconds, seconds);

        Assert.Equal(expected, automatic.Scale, 3);
        Assert.InRange(Changes(scales), 0, (int)seconds);
        // The lower bound of 0 also rules out a rise in between; the small extra at the top allows
        // for float rounding.
        Assert.All(scales.Zip(scales.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0f, AutomaticRenderScale.LargestStepDown + 1e-5f));
    }

    [Fact]
    public void With_room_it_rises_back_to_the_ceiling_in_small_steps_and_stays_there()
    {
        var automatic = new AutomaticRenderScale(ceiling: 0.9f) { TargetSeconds = Target };
        Feed(automatic, 0.05, 5.0);
        Assert.Equal(RenderScale.Minimum, automatic.Scale);

        // 8 ms is below three quarters of the target (12.5 ms), so there is room to rise. Three
        // seconds give three decisions of one step each.
        var rising = Feed(automatic, 0.008, 3.0);
        Assert.Equal(RenderScale.Minimum + (3 * AutomaticRenderScale.StepUp), automatic.Scale, 3);
        Assert.Equal(3, Changes(rising));

        Feed(automatic, 0.008, 20.0);
        Assert.Equal(0.9f, automatic.Scale, 3);
    }

    [Fact]
    public void A_single_long_frame_among_fast_ones_does_not_lower_it()
    {
        var automatic = new AutomaticRenderScale { TargetSeconds = Target };
        Feed(automatic, 0.010, 0.5);
        // One frame of 400 ms takes up much of a decision interval by itself, yet the scale must
        // stay at exactly 1.
        automatic.Add(0.4);
        Feed(automatic, 0.010, 1.0);

        Assert.Equal(1f, automatic.Scale);
    }

    [Fact]
    public void Frame_times_that_jump_about_the_target_change_it_at_most_once_a_second()
    {
        var automatic = new AutomaticRenderScale { TargetSeconds = Target };
        // A fixed seed gives the same frame times in each run on the same runtime.
        var random = new Random(7);
        // Negative infinity lets the first change pass the check on the time since the last one.
        var (now, changedAt, last, changes) = (0.0, double.NegativeInfinity, automatic.Scale, 0);
        for (var frame = 0; frame < 3000; frame++)
        {
            // Seconds of slow frames and seconds of fast ones, with a spread in each.
            var slow = (int)(now / 2.5) % 2 == 0;
            // The load switches every 2.5 seconds, and the factor runs from 0.6 to 1.4: slow
            // frames take 15 to 35 ms, fast ones 4.8 to 11.2 ms.
            var seconds = (slow ? 0.025 : 0.008) * (0.6 + (0.8 * random.NextDouble()));
            now += seconds;
            var scale = automatic.Add(seconds);
            if (scale != last)
            {
                Assert.True(now - changedAt >= AutomaticRenderScale.DecisionSeconds - 0.05, $"changed again {now - changedAt:F2} s after the last change");
                (changedAt, last) = (now, scale);
                changes++;
            }
        }

        // Without this, a scale that never moved would pass the test.
        Assert.True(changes >= 4, $"only {changes} changes");
    }

    [Fact]
    public void Taking_a_frame_allocates_nothing()
    {
        var automatic = new AutomaticRenderScale { TargetSeconds = Target };
        for (var i = 0; i < 500; i++)
        {
            automatic.Add(0.02);
        }

        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            // These frames average 17.5 ms and add up to 8.75 seconds, so the measured stretch
            // includes decisions and not only the collecting of times.
            automatic.Add(i % 2 == 0 ? 0.03 : 0.005);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
    }
}
