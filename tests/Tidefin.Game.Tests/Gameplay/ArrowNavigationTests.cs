/*
 * Exercises ArrowNavigation, which turns an arrow towards one waypoint after another as a followed
 * object comes near. The tests place the mermaid by hand, step the engine, and read back the
 * current index, the active flags and the arrow's forward direction. The nested Trail builds the
 * usual hierarchy, while the test for a trail without active children builds its own. A
 * GameFixture must exist before any object is made, as the objects live in its engine.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class ArrowNavigationTests
{
    [Fact]
    public void The_arrow_leads_through_the_active_waypoints_in_hierarchy_order_and_the_trail_switches_off_after_the_last()
    {
        using var fixture = new GameFixture();
        var trail = new Trail();
        fixture.Step();

        // Trail fills AllChilds with the hidden waypoint beforehand, so this also shows that the
        // component replaces the list with the active descendants, parents before their children.
        Assert.Equal(["First", "Second", "Third"], trail.Navigation.AllChilds.Select(child => child.GameObject.Name));
        AssertPointsAt(trail.Arrow, trail.First);

        // First stands at z = 10 and Distance is 2, so z = 7.99 leaves a gap of 2.01 and must not
        // count as reached.
        trail.Mermaid.Transform.Position = new Vector3(0f, 0f, 7.99f);
        fixture.Step();
        Assert.Equal((0, true), (trail.Navigation.CurrentPointingObject, trail.First.ActiveSelf));

        // At z = 8 the gap is exactly 2, and a gap equal to Distance does count.
        trail.Mermaid.Transform.Position = new Vector3(0f, 0f, 8f);
        fixture.Step(2);
        Assert.Equal((1, false), (trail.Navigation.CurrentPointingObject, trail.First.ActiveSelf));
        AssertPointsAt(trail.Arrow, trail.Second);

        trail.Mermaid.Transform.Position = trail.Second.Transform.Position;
        fixture.Step(2);
        // The third sits under the second, so it is hidden with it, yet stays the target until reached.
        Assert.Equal((2, false), (trail.Navigation.CurrentPointingObject, trail.Third.ActiveInHierarchy));
        AssertPointsAt(trail.Arrow, trail.Third);
        Assert.True(trail.Arrow.ActiveSelf);

        // The offset (1, 0, 1) is about 1.41 long, so she reaches the waypoint without standing on
        // it.
        trail.Mermaid.Transform.Position = trail.Third.Transform.Position + new Vector3(1f, 0f, 1f);
        fixture.Step();
        Assert.Equal(3, trail.Navigation.CurrentPointingObject);
        Assert.False(trail.Arrow.ActiveSelf || trail.Navigation.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_current_waypoint_hides_the_arrow_for_good()
    {
        using var fixture = new GameFixture();
        var trail = new Trail();
        fixture.Step();

        EngineObject.Destroy(trail.First);
        fixture.Step(2);
        Assert.False(trail.Arrow.ActiveSelf);

        // Showing the arrow by hand and standing her on Second tempts the component to carry on.
        // The index must stay at 0, and the arrow must be hidden again.
        trail.Arrow.SetActive(true);
        trail.Mermaid.Transform.Position = trail.Second.Transform.Position;
        fixture.Step(5);

        Assert.False(trail.Arrow.ActiveSelf);
        Assert.Equal(0, trail.Navigation.CurrentPointingObject);
        Assert.True(trail.Second.ActiveSelf);
    }

    [Fact]
    public void A_trail_without_an_active_child_hides_its_arrow_and_says_why()
    {
        using var fixture = new GameFixture();
        var arrow = new GameObject("Arrow");
        var root = new GameObject("Trail");
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        root.AddComponent<ArrowNavigation>(nav =>
        {
            nav.Arrow = arrow;
            nav.TargetToFollow = new GameObject("Mermaid");
            nav.Distance = 2f;
        });

        fixture.Step(2);

        Assert.False(arrow.ActiveSelf);
        // Two frames have run by now, so a single warning also shows that the message is not
        // repeated each frame.
        Assert.Single(fixture.Lines(LogLevel.Warning), line => line.Contains("no active child", StringComparison.Ordinal));
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Compares directions, not positions, within 1e-4. The two objects must stand apart:
    /// normalizing a zero vector gives NaN, which fails the comparison.
    /// </summary>
    private static void AssertPointsAt(GameObject arrow, GameObject waypoint)
    {
        var wanted = Vector3.Normalize(waypoint.Transform.Position - arrow.Transform.Position);
        Assert.True(Vector3.Distance(wanted, arrow.Transform.Forward) < 1e-4f, $"arrow forward {arrow.Transform.Forward}, wanted {wanted}");
    }

    /// <summary>First and Second under the trail, Third under Second, and an inactive child that never counts.</summary>
    private sealed class Trail
    {
        public Trail()
        {
            Arrow = new GameObject("Arrow");
            Mermaid = new GameObject("Mermaid") { Tag = "Player" };
            var root = new GameObject("Trail");
            First = Waypoint("First", root.Transform, new Vector3(0f, 0f, 10f));
            var hidden = Waypoint("Hidden", root.Transform, new Vector3(-10f, 0f, 0f));
            hidden.SetActive(false);
            Second = Waypoint("Second", root.Transform, new Vector3(10f, 0f, 10f));
            // Being a child of Second, it is hidden as soon as Second is switched off, which the
            // hierarchy test relies on.
            Third = Waypoint("Third", Second.Transform, new Vector3(10f, 5f, 20f));
            Navigation = root.AddComponent<ArrowNavigation>(nav =>
            {
                nav.Arrow = Arrow;
                nav.TargetToFollow = Mermaid;
                nav.Distance = 2f;
                nav.AllChilds = [hidden.Transform];
            });
        }

        public GameObject Arrow { get; }

        public GameObject Mermaid { get; }

        public GameObject First { get; }

        public GameObject Second { get; }

        public GameObject Third { get; }

        public ArrowNavigation Navigation { get; }

        /// <summary>
        /// The parent is set before the position, so the given coordinates are the final ones and
        /// attaching cannot shift them.
        /// </summary>
        private static GameObject Waypoint(string name, Transform parent, Vector3 position)
        {
            var waypoint = new GameObject(name);
            waypoint.Transform.SetParent(parent);
            waypoint.Transform.Position = position;
            return waypoint;
        }
    }
}
