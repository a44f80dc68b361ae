/*
 * Drives the engine's clock by hand and checks how routines, named repeating calls and physics
 * steps follow it. A test first builds an EngineFixture, then usually a Waiter component, whose
 * journal and counters record what the engine called. Time advances only through the fixture, by
 * Step, Host.RunSeconds or Engine.Frame, so no test waits in reality. Game time and real time are
 * checked apart, because the time scale and the cap on a frame affect only the first.
 */
using System.Collections;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class TimeTests
{
    private sealed class Waiter : Behaviour
    {
        public List<string> Journal { get; } = [];

        public int Ticks { get; private set; }

        public int PhysicsSteps { get; private set; }

        public IEnumerator WaitGameSeconds(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Journal.Add("game wait over");
        }

        public IEnumerator WaitRealSeconds(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Journal.Add("real wait over");
        }

        /// <summary>
        /// Never ends by itself, so only the engine can stop it; the test of a destroyed behaviour
        /// relies on this.
        /// </summary>
        public IEnumerator EveryFrame()
        {
            while (true)
            {
                Journal.Add($"frame {Time.FrameCount}");
                yield return null;
            }
        }

        protected override void OnPhysicsStep() => PhysicsSteps++;

        /// <summary>
        /// Called by the engine through the text "Tick", so renaming it means changing those
        /// strings too; the compiler will not point them out.
        /// </summary>
        private void Tick() => Ticks++;
    }

    private static Waiter MakeWaiter() => new GameObject("waiter").AddComponent<Waiter>();

    [Fact]
    public void Time_scale_zero_freezes_game_waits_repeats_and_physics_while_real_waits_go_on()
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();
        waiter.StartRoutine(waiter.WaitGameSeconds(1f));
        waiter.StartRoutine(waiter.WaitRealSeconds(1f));
        waiter.CallRepeating("Tick", 0.5f, 0.5f);

        Time.TimeScale = 0f;
        // Three seconds is well past both the 1 s waits and the 0.5 s delay, so whatever has not
        // happened by now is truly frozen.
        fixture.Host.RunSeconds(3f);

        Assert.Equal(["real wait over"], waiter.Journal);
        Assert.Equal(0, waiter.Ticks);
        Assert.Equal(0, waiter.PhysicsSteps);

        Time.TimeScale = 1f;
        // The extra hundredth keeps rounding from hiding events due at exactly 1 s. Ticks fall at
        // 0.5 s and 1 s, and 50 to 51 physics steps fit a step of 0.02 s.
        fixture.Host.RunSeconds(1.01f);
        Assert.Equal(["real wait over", "game wait over"], waiter.Journal);
        Assert.Equal(2, waiter.Ticks);
        Assert.InRange(waiter.PhysicsSteps, 50, 51);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_the_next_frame()
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();

        waiter.StartRoutine(waiter.EveryFrame());
        // Read after StartRoutine but before any step: the first journal line must carry this same
        // number, which shows that the routine began within the call.
        var startFrame = Time.FrameCount;
        fixture.Step(2);

        Assert.Equal([$"frame {startFrame}", $"frame {startFrame + 1}", $"frame {startFrame + 2}"], waiter.Journal);
    }

    [Fact]
    public void A_routine_and_its_repeats_end_with_their_destroyed_behaviour()
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();
        waiter.StartRoutine(waiter.EveryFrame());
        waiter.CallRepeating("Tick", 0f, 0.1f);
        fixture.Step();

        EngineObject.Destroy(waiter);
        fixture.Step();
        // Counted one step after Destroy, so the test does not demand that calls stop within the
        // very frame of the destruction.
        var linesBefore = waiter.Journal.Count;
        var ticksBefore = waiter.Ticks;
        fixture.Step(10);

        Assert.Equal(linesBefore, waiter.Journal.Count);
        Assert.Equal(ticksBefore, waiter.Ticks);
        // Silence is not enough: the engine must also drop its entries, or they would pile up as
        // behaviours come and go.
        Assert.Equal(0, fixture.Engine.Routines.Count);
        Assert.Equal(0, fixture.Engine.Repeats.Count);
    }

    [Fact]
    public void Repeats_fire_after_their_delay_every_interval_until_cancelled()
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();
        waiter.CallRepeating("Tick", 1f, 1f);

        fixture.Host.RunSeconds(0.9f);
        Assert.Equal(0, waiter.Ticks);
        // Now 3.1 s in total, so the calls due at 1, 2 and 3 s have been made.
        fixture.Host.RunSeconds(2.2f);
        Assert.Equal(3, waiter.Ticks);
        Assert.True(waiter.IsCalling("Tick"));

        waiter.CancelCalls();
        fixture.Host.RunSeconds(3f);
        Assert.Equal(3, waiter.Ticks);
        Assert.False(waiter.IsCalling("Tick"));
    }

    [Fact]
    public void A_call_by_an_unknown_name_is_logged_and_ignored()
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();

        // The name is looked up only at run time, so a mistyped one must show up as an error in
        // the log and not as an exception that ends the frame.
        waiter.CallLater("NoSuchMethod", 0f);
        fixture.Step();

        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void One_frame_step_is_capped_for_game_time_but_not_for_real_time()
    {
        using var fixture = new EngineFixture();
        var before = fixture.Engine.Clock.GameTime;

        fixture.Engine.Frame(5f);

        // Compared to 5 decimal places, as the difference of two clock readings carries rounding.
        Assert.Equal(Clock.MaximumStep, fixture.Engine.Clock.GameTime - before, 5);
        Assert.True(fixture.Engine.Clock.RealTimeSinceStartup >= 5);
    }

    /// <summary>
    /// With steps of 0.02 s, a frame of 0.05 s holds 2 and leaves 0.01 s over, and one of 0.01 s
    /// holds none. A frame of 0.3 s would hold 15, so the cap decides.
    /// </summary>
    [Theory]
    [InlineData(0.3f, Clock.MaximumPhysicsStepsPerFrame)]
    [InlineData(0.05f, 2)]
    [InlineData(0.01f, 0)]
    public void A_long_frame_takes_a_few_physics_steps_and_drops_the_rest(float frameSeconds, int steps)
    {
        using var fixture = new EngineFixture();
        var waiter = MakeWaiter();
        // A frame of no length gets the start of the new component out of the way without adding
        // physics steps, so the count read below belongs to the long frame.
        fixture.Engine.Frame(0f);

        fixture.Engine.Frame(frameSeconds);
        var inLongFrame = waiter.PhysicsSteps;
        fixture.Engine.Frame(0.01f);

        Assert.Equal(steps, inLongFrame);
        // One step may come from a remainder such as 0.01 s plus this frame's 0.01 s. More would
        // mean that the long frame's surplus was carried over instead of dropped.
        Assert.InRange(waiter.PhysicsSteps - inLongFrame, 0, 1);
    }
}
