/*
 * Checks how an EventList treats its listeners: their order, owners that were destroyed, changes
 * made during a raise, and listeners that throw. Each test adds actions under a Listener component
 * as owner, raises the list, and reads what ran from a list of names or a flag.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class EventListTests
{
    /// <summary>
    /// Empty because a listener's owner matters here just for whether it still exists.
    /// </summary>
    private sealed class Listener : Behaviour
    {
    }

    [Fact]
    public void Listeners_run_once_each_in_order_and_those_of_destroyed_owners_are_skipped()
    {
        using var fixture = new EngineFixture();
        var calls = new List<string>();
        var first = new GameObject("first").AddComponent<Listener>();
        var gone = new GameObject("gone").AddComponent<Listener>();
        var last = new GameObject("last").AddComponent<Listener>();
        var list = new EventList();
        list.Add(first, () => calls.Add("first"));
        list.Add(gone, () => calls.Add("gone"));
        list.Add(last, () => calls.Add("last"));

        EngineObject.Destroy(gone.GameObject);
        // Destruction takes effect at the end of a frame, so without this step the owner would
        // still exist when the list is raised.
        fixture.Step();
        // Read before raising: Count already leaves out the dead owner's listener (2) while
        // HeldCount still includes it (3). Raise then drops it, giving 2 and 2.
        var heldBefore = (list.Count, list.HeldCount);
        list.Raise();

        Assert.Equal(["first", "last"], calls);
        Assert.Equal((2, 3), heldBefore);
        Assert.Equal((2, 2), (list.Count, list.HeldCount));
    }

    [Fact]
    public void A_listener_can_remove_itself_or_add_another_while_the_list_is_raised()
    {
        using var fixture = new EngineFixture();
        var calls = new List<string>();
        var owner = new GameObject("owner").AddComponent<Listener>();
        var list = new EventList();
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // itself.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            list.Remove(once!);
            list.Add(owner, () => calls.Add("added"));
        };
        list.Add(owner, once);
        list.Add(owner, () => calls.Add("always"));

        list.Raise();
        list.Raise();

        // The listener added during the first raise waits for the second, and removing the current
        // one does not make the raise skip its neighbour.
        Assert.Equal(["once", "always", "always", "added"], calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_run()
    {
        using var fixture = new EngineFixture();
        var owner = new GameObject("owner").AddComponent<Listener>();
        var ran = false;
        var list = new EventList();
        // Added first, so the second listener can run only if the exception is caught inside
        // Raise.
        list.Add(owner, () => throw new InvalidOperationException("listener failed"));
        list.Add(owner, () => ran = true);

        list.Raise();

        Assert.True(ran);
        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("listener failed", StringComparison.Ordinal));
    }
}
