/*
 * Checks the event hub that services and screens share: the order in which listeners run, what
 * happens to listeners of a replaced screen, and which hub stays the instance. Small behaviours
 * stand in for the game's listeners and add themselves on their first frame, so a frame must be
 * stepped before an event is raised.
 */
namespace Tidefin.Game.Tests;

public sealed class EventManagerTests
{
    /// <summary>Stands for the ad manager: a kept service whose listener adds the reward.</summary>
    private sealed class RewardListener : Behaviour
    {
        protected override void OnFirstFrame() =>
            EventManager.Instance.OnRewardedVideoCompleted.Add(this, () => CoinsManager.Instance.Coins += 200);
    }

    /// <summary>Stands for the level selection screen: it adds a listener each time it opens.</summary>
    private sealed class ScreenListener : Behaviour
    {
        /// <summary>
        /// Static, so it outlives the screens that write to it; the test clears it before use.
        /// </summary>
        public static readonly List<string> Refreshed = [];

        protected override void OnFirstFrame() =>
            EventManager.Instance.OnRewardedVideoCompleted.Add(this, () => Refreshed.Add(GameObject.Scene.Name));
    }

    private static SceneDefinition Screen(string name) =>
        new(name, static _ => new GameObject("screen").AddComponent<ScreenListener>());

    [Fact]
    public void Listeners_run_in_the_order_added_and_those_of_a_replaced_screen_are_skipped()
    {
        using var fixture = new GameFixture(Screen("Selection"), Screen("Elsewhere"), Screen("Selection again"));
        ScreenListener.Refreshed.Clear();
        var services = new GameObject("services");
        services.AddComponent<EventManager>();
        services.AddComponent<CoinsManager>();
        services.AddComponent<RewardListener>();
        var order = new List<string>();
        fixture.Step();
        // Added after the step in which RewardListener registered, so it runs later and must
        // already see the 200 coins.
        EventManager.Instance.OnRewardedVideoCompleted.Add(services.GetComponent<EventManager>()!, () => order.Add($"coins {CoinsManager.Instance.Coins}"));

        // Each load replaces the screen before it. All three screens add a listener, but only the
        // last one's owner still exists at the raise.
        fixture.Engine.Scenes.Load(1);
        fixture.Step(2);
        fixture.Engine.Scenes.Load(2);
        fixture.Step(2);
        EventManager.Instance.OnRewardedVideoCompleted.Raise();

        Assert.Equal(200, CoinsManager.Instance.Coins);
        Assert.Equal(["coins 200"], order);
        Assert.Equal(["Selection again"], ScreenListener.Refreshed);
    }

    [Fact]
    public void Every_list_exists_empty_and_a_later_hub_is_kept_but_never_the_instance()
    {
        using var fixture = new GameFixture(new SceneDefinition("First", static _ => { }), new SceneDefinition("Second", static _ => { }));
        var first = new GameObject("hub").AddComponent<EventManager>();
        var second = new GameObject("later hub").AddComponent<EventManager>();

        fixture.Engine.Scenes.Load("Second");
        fixture.Step();
        // Finds the lists by reflection over the public fields, so a new EventList field is
        // covered too and changes the count of 15 below.
        var lists = typeof(EventManager).GetFields().Where(field => field.FieldType == typeof(EventList)).Select(field => (EventList)field.GetValue(first)!).ToList();
        foreach (var list in lists)
        {
            // Raising a list with no listeners must pass without an exception.
            list.Raise();
        }

        Assert.Same(first, EventManager.Instance);
        Assert.True(EngineObject.Exists(second));
        // Distinct shows that no two fields share one list, which would let one event set off
        // another's listeners.
        Assert.Equal(15, lists.Distinct().Count());
        Assert.All(lists, list => Assert.Equal(0, list.Count));
    }
}
