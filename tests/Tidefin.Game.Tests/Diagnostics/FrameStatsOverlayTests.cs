/*
 * Plays the game from its own content and follows one overlay object through three states: hidden,
 * shown by F3, hidden again. The steps share one fixture, so each check depends on the keys tapped
 * before it. Tap supplies the key presses as whole frames.
 */
using Tidefin.Content.Diagnostics;

namespace Tidefin.Game.Tests.Diagnostics;

public sealed class FrameStatsOverlayTests
{
    [Fact]
    public void F3_shows_the_frame_figures_over_every_screen_and_F3_again_hides_them()
    {
        using var fixture = GameFixture.WithGameContent();
        fixture.Step(2);
        var overlay = EngineObject.FindFirst<FrameStatsOverlay>()!;
        Assert.False(overlay.Panel.ActiveInHierarchy);
        // Must be set before the readout is matched, whose last line is expected to say
        // "automatic".
        fixture.Engine.Rendering.AutomaticScale = new AutomaticRenderScale();

        Tap(fixture, Key.F3);
        fixture.Step(20);

        Assert.True(overlay.Panel.ActiveInHierarchy);
        var mean = fixture.Engine.Profiler.Mean(30);
        Assert.Matches(@"^\d+ fps · \d+\.\d ms a frame\nengine \d+\.\d · scene \d+\.\d ms\npasses \d+\.\d · UI \d+\.\d ms\npresent \d+\.\d ms\n\d+ draw calls · \d+ items · \d+ UI\n3D resolution: automatic, \d+ %$", overlay.Readout.Text);
        // Ties the text to the profiler: the count printed has to equal the 30-frame mean read
        // just above.
        Assert.Contains($"{mean.UiCommands} UI\n", overlay.Readout.Text, StringComparison.Ordinal);
        var panelDrawn = fixture.Engine.Ui.DrawList.Commands.Any(c => c.Text == overlay.Readout.Text);
        Assert.True(panelDrawn, "the readout is not in the draw list");
        Assert.True(overlay.GetComponent<Canvas>()!.SortingOrder > 30000, "the overlay would sit under the adverts");

        fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 2_000);
        Assert.True(EngineObject.Exists(overlay) && overlay.Panel.ActiveInHierarchy, "the overlay did not outlive the splash");

        Tap(fixture, Key.F3);
        Assert.False(overlay.Panel.ActiveInHierarchy);
    }

    private static void Tap(GameFixture fixture, Key key)
    {
        // Down and up get a frame each, so a later Tap counts as a new press.
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        fixture.Engine.Input.SetKey(key, false);
        fixture.Step();
    }
}
