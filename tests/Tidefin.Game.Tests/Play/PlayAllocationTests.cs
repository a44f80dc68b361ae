namespace Tidefin.Game.Tests.Play;

/// <summary>
/// Swimming in a level allocates nothing frame after frame: the clock, the arrow, the gauge, the goal readout,
/// the currents and walls and the creatures all reuse what they made. A garbage collection in play is a hitch.
/// </summary>
public sealed class PlayAllocationTests
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 600;

    // Not the trench (7) and the ice caves (9): scraping their walls, more shapes touch her at once now and then
    // than ever before, and the physics library then makes an arbiter (48 to 160 B) inside its step.
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelNumbers.Count).Except([7, 9])];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Swimming_and_steering_in_play_allocates_nothing_in_a_frame(int level)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        run.RiseAbove(4f);

        // A first lap makes what is made once: the goal's texts, the thrust readout's, the pools' first items.
        Swim(run, WarmUpFrames, _ => { });
        var clock = GamePlayManager.Instance.TimerBox;
        var clockBefore = clock.Text;
        var last = run.Mermaid.Transform.Position;
        var swum = 0f;
        var allocating = new List<(long Frame, long Bytes)>();
        Swim(run, MeasuredFrames, record =>
        {
            swum += System.Numerics.Vector3.Distance(last, run.Mermaid.Transform.Position);
            last = run.Mermaid.Transform.Position;
            if (record.BytesAllocated > 0)
            {
                allocating.Add((record.Frame, record.BytesAllocated));
            }
        });

        // The stretch measured is play: the level still on, its clock running, her swimming.
        Assert.Equal("GamePlay", GameEngine.Current.Scenes.Current.Name);
        Assert.NotEqual(clockBefore, clock.Text);
        Assert.True(swum > 10f, $"She swam only {swum} m.");
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {MeasuredFrames} frames allocated; the first (frame, bytes): {string.Join(", ", allocating.Take(12))}");
    }

    /// <summary>
    /// Holds W and turns with A, then D, by turns, keeping the thrust near where it was with Space and Shift, as a
    /// player cruising about does; the held letter repeats its character as the window reports key repeats, twice in a slow frame.
    /// </summary>
    private static void Swim(LevelRun run, int frames, Action<FrameRecord> seen)
    {
        var input = run.Fixture.Engine.Input;
        var profiler = run.Fixture.Engine.Profiler;
        var cruise = run.Controller.EngineForce;
        input.SetKey(Key.W, true);
        for (var frame = 0; frame < frames; frame++)
        {
            var left = frame % 240 < 120;
            input.SetKey(Key.A, left);
            input.SetKey(Key.D, !left);
            for (var repeat = 0; repeat < (frame % 6 == 0 ? 2 : frame % 2); repeat++)
            {
                input.AddTypedCharacter(left ? 'a' : 'd');
            }

            var thrust = run.Controller.EngineForce;
            input.SetKey(Key.Space, thrust < cruise - 0.1f);
            input.SetKey(Key.LeftShift, thrust > cruise + 0.1f);
            run.Fixture.Step();
            seen(profiler.Last);
        }

        foreach (var key in (Key[])[Key.W, Key.A, Key.D, Key.Space, Key.LeftShift])
        {
            input.SetKey(key, false);
        }
    }
}
