/*
 * Opens a level with the full game content, checks that every listed single instance is set, then
 * ends the run and checks that each one is null again. The first check gives the second its
 * meaning, since an instance that was never set would pass as emptied.
 */
using Tidefin.Content;
using Tidefin.Content.Launch;

namespace Tidefin.Game.Tests;

/// <summary>The game's single instances are emptied when the run that made them ends, so no one reads a dead object.</summary>
public sealed class RunInstancesTests
{
    /// <summary>
    /// Functions rather than values, so that each check reads the instance as it is at that moment.
    /// The keys only label failures.
    /// </summary>
    private static readonly Dictionary<string, Func<Component?>> Instances = new()
    {
        ["GameManager"] = () => GameManager.Instance,
        ["PersistentDataManager"] = () => PersistentDataManager.instance,
        ["EventManager"] = () => EventManager.Instance,
        ["AudioClipsSource"] = () => AudioClipsSource.Instance,
        ["ScoreManager"] = () => ScoreManager.Instance,
        ["CoinsManager"] = () => CoinsManager.Instance,
        ["GamePlayManager"] = () => GamePlayManager.Instance,
        ["UIManager"] = () => UIManager.instance,
        ["PlayGamesScript"] = () => PlayGamesScript.Instance,
        ["CorvaneMonetization"] = () => CorvaneMonetization.instance,
        ["BannerManager"] = () => CorvaneCrossPromotion.BannerManager.Instance,
        ["RemoteAdFetch"] = () => CorvaneCrossPromotion.RemoteAdFetch.Instance,
    };

    [Fact]
    public void Every_single_instance_set_in_a_level_is_empty_once_the_run_has_ended()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(Level: 1))]);
        try
        {
            Assert.True(fixture.Host.RunUntil(() => EngineObject.Exists(UIManager.instance), 2000), "The level never opened.");
            Assert.Empty(Instances.Where(pair => !EngineObject.Exists(pair.Value())).Select(pair => pair.Key));
        }
        finally
        {
            // Disposed by hand, not by a using declaration, because the last assertion has to run
            // after the run has ended.
            fixture.Dispose();
        }

        // This tests for null and not with Exists, so a reference left pointing at a destroyed
        // object fails too.
        Assert.Empty(Instances.Where(pair => pair.Value() is not null).Select(pair => pair.Key));
    }
}
