/*
 * Checks that the seconds a scene load took can be read after the step that made it and are zero
 * again one step later.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class SceneLoadTimeTests
{
    [Fact]
    public void The_real_time_a_load_took_is_kept_for_the_frame_after_it_and_cleared_at_the_next_end_of_frame()
    {
        using var fixture = new EngineFixture(
            new SceneDefinition("First", _ => { }),
            new SceneDefinition("Slow", _ => Thread.Sleep(60)));
        var scenes = fixture.Engine.Scenes;
        fixture.Step();
        Assert.Equal(0, scenes.LoadSecondsLastFrame);

        scenes.Load("Slow");
        fixture.Step();
        // The builder sleeps 60 ms; the upper bound leaves room for slow machines.
        Assert.InRange(scenes.LoadSecondsLastFrame, 0.06, 10);

        fixture.Step();
        Assert.Equal(0, scenes.LoadSecondsLastFrame);
    }
}
