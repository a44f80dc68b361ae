/*
 * Checks when DoActionOnTrigger runs its actions: on which kind of contact, for which visitor, and
 * how often once it disables itself. Zone builds a trigger at the origin whose action adds to a
 * counter, and Visit walks a body in and out while reading that counter. The counter is a
 * one-element array, so the action and the test see the same number. Expected counts are tied to
 * StepsInside, the number of physics steps a visitor spends in the zone.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class DoActionOnTriggerTests
{
    private const int StepsInside = 3;

    /// <summary>
    /// Both counts start from the same point, so the second includes the first: Enter gives 1 and
    /// still 1, Exit gives 0 and then 1, Stay gives one run for each of the 3 steps inside. A zone
    /// of kind All runs nothing.
    /// </summary>
    [Theory]
    [InlineData(TriggerType.Enter, 1, 1)]
    [InlineData(TriggerType.Exit, 0, 1)]
    [InlineData(TriggerType.Stay, StepsInside, StepsInside)]
    [InlineData(TriggerType.All, 0, 0)]
    public void Each_kind_runs_its_actions_only_on_its_own_contact(TriggerType kind, int whileInside, int afterLeaving)
    {
        using var scene = new PhysicsScene();
        var (zone, runs) = Zone(z =>
        {
            z.MyTriggerType = kind;
            z.TargetTag = "Player";
        });
        var mermaid = PhysicsScene.Visitor("Mermaid", "Player", PhysicsScene.FarAway);

        var counts = Visit(scene, mermaid, runs);

        Assert.Equal((whileInside, afterLeaving), counts);
    }

    /// <summary>
    /// The Target does not rescue a wrong tag: an Enemy visitor is refused by a zone tagged Player
    /// even when it is the Target itself. Untagged as the zone's tag does not match an Untagged
    /// visitor either.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Matching => new()
    {
        // zone tag, visitor tag, Target is the visitor, fires
        { "Player", "Player", false, true },
        { "Player", "Untagged", false, false },
        { "Player", "Enemy", false, false },
        { "Untagged", "Untagged", false, false },
        { "Player", "Enemy", true, false },
        { "", "Untagged", true, true },
        { "", "Player", false, false },
    };

    [Theory]
    [MemberData(nameof(Matching))]
    public void A_set_tag_decides_who_matches_and_otherwise_only_the_target_object_does(string zoneTag, string visitorTag, bool targetIsVisitor, bool fires)
    {
        using var scene = new PhysicsScene();
        var visitor = PhysicsScene.Visitor("Visitor", visitorTag, PhysicsScene.FarAway);
        // Same name and tag as the visitor but another object, so a match on Target has to go by
        // identity.
        var lookAlike = new GameObject("Visitor") { Tag = visitorTag };
        var (_, runs) = Zone(z =>
        {
            z.TargetTag = zoneTag;
            z.Target = targetIsVisitor ? visitor : lookAlike;
        });

        var (whileInside, _) = Visit(scene, visitor, runs);

        Assert.Equal(fires ? 1 : 0, whileInside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zone_with_neither_tag_nor_target_says_so_on_its_first_frame_and_never_fires(bool logs)
    {
        using var scene = new PhysicsScene();
        var (_, runs) = Zone(z => z.Logs = logs);
        var visitor = PhysicsScene.Visitor("Diver", "Player", PhysicsScene.FarAway);
        scene.Step();
        Assert.Equal(["Target Missing"], scene.Lines(LogLevel.Warning));

        var counts = Visit(scene, visitor, runs);

        Assert.Equal((0, 0), counts);
        // The expected text has two spaces between the name and Passed. With logs on it appears
        // once for the whole visit, with logs off not at all.
        Assert.Equal(logs ? ["Diver  Passed"] : [], scene.Lines(LogLevel.Info).Where(line => line.EndsWith("Passed", StringComparison.Ordinal)));
        Assert.Single(scene.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Five lines are expected with logs on: one for entering, three for the steps inside and one
    /// for leaving. The zone keeps its default kind and the visitor's tag does not match, so
    /// logging depends on neither.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1 + StepsInside + 1)]
    public void With_logs_on_every_contact_of_every_kind_names_the_visitor_even_when_it_does_not_match(bool logs, int lines)
    {
        using var scene = new PhysicsScene();
        var (_, runs) = Zone(z =>
        {
            z.TargetTag = "Player";
            z.Logs = logs;
        });
        var stranger = PhysicsScene.Visitor("Crab", "Untagged", PhysicsScene.FarAway);

        Visit(scene, stranger, runs);

        var triggered = scene.Lines(LogLevel.Info).Where(line => line.StartsWith("Triggered By: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(lines, triggered.Count);
        Assert.All(triggered, line => Assert.Equal("Triggered By: Crab", line));
    }

    [Theory]
    [InlineData(TriggerType.Enter)]
    [InlineData(TriggerType.Stay)]
    public void Self_disabling_fires_once_and_switches_off_only_the_zones_own_colliders(TriggerType kind)
    {
        using var scene = new PhysicsScene();
        var (zone, runs) = Zone(z =>
        {
            z.MyTriggerType = kind;
            z.TargetTag = "Player";
            z.AutoSelfDisable = true;
        });
        // A second collider on the zone and one on its child show how far the switching off
        // reaches: the first goes off with the box, the child's stays on.
        var second = zone.AddComponent<CollisionSphere>(sphere => sphere.IsTrigger = true);
        var child = new GameObject("Child");
        child.Transform.SetParent(zone.Transform);
        var childCollider = child.AddComponent<CollisionSphere>(sphere => sphere.IsTrigger = true);
        var mermaid = PhysicsScene.Visitor("Mermaid", "Player", PhysicsScene.FarAway);

        Visit(scene, mermaid, runs);
        var (again, _) = Visit(scene, mermaid, runs);

        // Stay would otherwise run three times in the first visit, so a total of 1 shows that the
        // zone went quiet after its first run.
        Assert.Equal(1, runs[0]);
        Assert.Equal(0, again);
        Assert.False(zone.GetComponent<CollisionBox>()!.Enabled || second.Enabled);
        Assert.True(childCollider.Enabled);
    }

    private static (GameObject Zone, int[] Runs) Zone(Action<DoActionOnTrigger> configure)
    {
        var zone = PhysicsScene.Zone("Zone", Vector3.Zero);
        var runs = new int[1];
        var trigger = zone.AddComponent(configure);
        trigger.ToDo.Add(trigger, () => runs[0]++);
        return (zone, runs);
    }

    /// <summary>Outside for a step, inside for a few, then out again; the action runs counted inside and after.</summary>
    private static (int WhileInside, int AfterLeaving) Visit(PhysicsScene scene, GameObject visitor, int[] runs)
    {
        // Counts are taken relative to this value, so a second visit with the same counter reports
        // its own runs alone.
        var before = runs[0];
        // Starting outside for a step ends any earlier contact, so moving in afterwards is a fresh
        // entry.
        visitor.Transform.Position = PhysicsScene.FarAway;
        scene.Step();
        visitor.Transform.Position = Vector3.Zero;
        scene.Step(StepsInside);
        var whileInside = runs[0] - before;
        visitor.Transform.Position = PhysicsScene.FarAway;
        scene.Step(2);
        return (whileInside, runs[0] - before);
    }
}
