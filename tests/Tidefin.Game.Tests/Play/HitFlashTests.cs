/*
 * Lets the game play level 5 by itself until a shot lands, then times the glow in game seconds
 * from its first frame to its end. The edges' opacity is read before the hit, at the hit and after
 * the fade.
 */
using Tidefin.Content.Launch;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>A shark's shot landing on her is seen: the screen's edges glow coral and fade within half a second.</summary>
public sealed class HitFlashTests
{
    [Fact]
    public void A_shot_landing_on_her_flashes_the_screens_edges_and_the_glow_fades_within_half_a_second()
    {
        using var run = LevelRun.Swum(new LaunchPlan(5, Autoplay: true));
        var flash = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Hud.HitFlash;
        // The strongest edge is taken here and the weakest at the hit, so that each check speaks
        // for all the edges.
        var quiet = flash.Edges.Max(e => e.Color.A);

        Assert.True(run.Fixture.Host.RunUntil(() => flash.Strength > 0f, 60 * 150), "No shot landed on her.");
        var hitAt = Time.GameTime;
        var glowing = flash.Edges.Min(e => e.Color.A);
        Assert.True(run.Fixture.Host.RunUntil(() => flash.Strength <= 0f, 60), "The glow never faded.");
        var faded = Time.GameTime - hitAt;

        Assert.Equal(0f, quiet);
        Assert.True(glowing > 0.3f, $"The edges glowed at only {glowing}.");
        Assert.InRange(faded, 0.3f, HitFlash.Seconds + 0.05f);
        Assert.All(flash.Edges, e => Assert.Equal(0f, e.Color.A, 0.01f));
    }
}
