/*
 * Checks the enter, stay and exit reports of trigger zones. Scenes consist of a zone 4 units wide
 * or a sensor on a moving body, and visitors are brought in and out by writing their transforms
 * between steps. ContactRecorder journals hold the outcome, and Counts sums them up by the other
 * side's name. An overlap gives an enter and a first stay in the same step, then one stay per
 * step, and a single exit once the sides part. An overlap ended by switching something off gives
 * no exit.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class TriggerTests
{
    /// <summary>
    /// Far beyond the zone, which reaches only 2 units from the origin; its negative serves as a
    /// second place outside.
    /// </summary>
    private static readonly Vector3 Outside = new(20f, 0f, 0f);

    [Fact]
    public void EachPairEntersOnceStaysEveryStepAndExitsOnce()
    {
        using var world = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var first = PhysicsFixture.Ball("First", Outside);
        var second = PhysicsFixture.Ball("Second", -Outside);
        var firstLog = first.AddComponent<ContactRecorder>();
        world.Step(2);

        first.Transform.Position = new Vector3(0.5f, 0f, 0f);
        world.Step(3);
        second.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        world.Step(4);
        first.Transform.Position = Outside;
        world.Step(2);
        second.Transform.Position = -Outside;
        world.Step(3);

        // First is inside for 3 + 4 = 7 steps and Second for 4 + 2 = 6. The step that finds them
        // inside counts as a stay, while the step that reports the exit does not.
        Assert.Equal((1, 7, 1), Counts(zoneLog, "First"));
        Assert.Equal((1, 6, 1), Counts(zoneLog, "Second"));
        Assert.Equal((1, 7, 1), Counts(firstLog, "Zone"));
        // Enter comes before the stay of the same step.
        Assert.Equal(["enter First", "stay First"], zoneLog.Journal.Take(2));
    }

    [Fact]
    public void ABodyRestingInsideAZoneKeepsOverlappingAfterItFallsAsleep()
    {
        using var world = new PhysicsFixture();
        // The floor's top is at -0.5, so a ball of radius 0.5 settles at y 0, in the middle of the
        // zone.
        PhysicsFixture.StaticBox("Floor", new Vector3(0f, -1f, 0f), new Vector3(10f, 1f, 10f));
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        PhysicsFixture.Ball("Resting", new Vector3(0f, 0.2f, 0f), gravity: true);

        world.Step(250);

        // Five seconds lets the ball lie still for a long time, and one stay for each of the 250
        // steps shows that rest does not interrupt the overlap.
        Assert.Equal((1, 250, 0), Counts(zoneLog, "Resting"));
    }

    [Fact]
    public void AZoneThatSwitchesItsCollidersOffMidOverlapReportsNothingMore()
    {
        using var world = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var selfDisabling = zone.AddComponent<SwitchOffOnEntry>();
        var visitor = PhysicsFixture.Ball("Visitor", Vector3.Zero);
        var visitorLog = visitor.AddComponent<ContactRecorder>();

        world.Step(5);
        // Leaving and returning would produce an exit and a second enter if the zone's collider
        // were still on.
        visitor.Transform.Position = Outside;
        world.Step(2);
        visitor.Transform.Position = Vector3.Zero;
        world.Step(2);

        Assert.Equal(["enter Visitor"], selfDisabling.Journal);
        // The visitor still gets its enter, although the zone switched itself off during that same
        // contact; neither side gets a stay or an exit.
        Assert.Equal(["enter Zone"], visitorLog.Journal);
    }

    [Fact]
    public void AnObjectSwitchedOffInsideAZoneEndsItsOverlapSilentlyAndEntersAgainWhenBack()
    {
        using var world = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var visitor = PhysicsFixture.Ball("Visitor", Vector3.Zero);

        world.Step(2);
        visitor.SetActive(false);
        world.Step(3);
        visitor.SetActive(true);
        world.Step(1);

        // Two steps give an enter and two stays. The three steps switched off add nothing, not
        // even an exit, and the return is a fresh overlap that starts with its own enter and stay.
        Assert.Equal(["enter Visitor", "stay Visitor", "stay Visitor", "enter Visitor", "stay Visitor"], zoneLog.Journal);
    }

    [Fact]
    public void AtTimeScaleZeroThereIsNoPhysicsStepAndNoContactMoment()
    {
        using var world = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        PhysicsFixture.StaticBox("Floor", new Vector3(0f, -3f, 0f), new Vector3(10f, 1f, 10f));
        var faller = PhysicsFixture.Ball("Faller", new Vector3(0f, 0f, 0f), gravity: true);
        var fallerLog = faller.AddComponent<ContactRecorder>();
        world.Step(1);
        // Taken after one running step, with an overlap under way and the ball falling, so both
        // the journals and the position would change if physics went on.
        var before = (zoneLog.Journal.Count, fallerLog.Journal.Count, faller.Transform.Position);

        Time.TimeScale = 0f;
        world.Step(120);

        Assert.Equal(before, (zoneLog.Journal.Count, fallerLog.Journal.Count, faller.Transform.Position));
    }

    [Fact]
    public void ATriggerOnAMovingBodyReportsTheSceneryItPassesAndTravelsWithTheBody()
    {
        using var world = new PhysicsFixture();
        var rock = PhysicsFixture.StaticBox("Rock", new Vector3(3f, 0f, 0f), Vector3.One);
        // The rock has no body and is no trigger, yet it is told about the sensor, since the
        // moving side supplies both.
        var rockLog = rock.AddComponent<ContactRecorder>();
        var swimmer = new GameObject("Swimmer");
        swimmer.Transform.Position = new Vector3(0f, 3f, 0f);
        var swimmerLog = swimmer.AddComponent<ContactRecorder>();
        var body = swimmer.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        var sensor = new GameObject("Sensor");
        sensor.Transform.SetParent(swimmer.Transform, keepWorldPose: false);
        sensor.AddComponent<CollisionSphere>(sphere =>
        {
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
        });
        world.Step();
        // From (0, 3) this speed carries the sensor through the rock's centre at (3, 0) after one
        // second, half way through the run.
        body.Velocity = new Vector3(3f, -3f, 0f);

        // Diagonally down past the rock, which the sensor reaches after about 0.8 s and leaves after about 1.2 s.
        world.Step(100);

        var (entered, stayed, exited) = Counts(rockLog, "Sensor");
        Assert.Equal((1, 1), (entered, exited));
        // The range is wide because the exact count depends on which steps first and last find the
        // two overlapping.
        Assert.InRange(stayed, 10, 40);
        // The rock knows the other side as "Sensor", the collider's object, while the reports for
        // the sensor arrive at the swimmer, which holds the body. Both must count the same stays.
        Assert.Equal(rockLog.CountOf("stay Sensor"), swimmerLog.CountOf("stay Rock"));
        // Velocity is unchanged because a trigger reports the rock without colliding with it.
        Assert.Equal(new Vector3(3f, -3f, 0f), body.Velocity);
    }

    [Fact]
    public void TwoStaticCollidersNeverReportToEachOther()
    {
        using var world = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4f), isTrigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        // The rock lies wholly inside the zone, so the empty journal is due to neither side having
        // a body.
        PhysicsFixture.StaticBox("Rock", Vector3.Zero, Vector3.One);

        world.Step(3);

        Assert.Empty(zoneLog.Journal);
    }

    /// <summary>
    /// Looks at one name and the trigger verbs only, so collision lines or other visitors in the
    /// same journal do not disturb the result.
    /// </summary>
    private static (int Enter, int Stay, int Exit) Counts(ContactRecorder log, string other) =>
        (log.CountOf($"enter {other}"), log.CountOf($"stay {other}"), log.CountOf($"exit {other}"));

    /// <summary>
    /// A zone that turns off the colliders on its own object from within the enter callback. It
    /// goes on recording stays and exits so that a report arriving after that would show up in the
    /// journal.
    /// </summary>
    private sealed class SwitchOffOnEntry : Behaviour
    {
        public List<string> Journal { get; } = [];

        protected override void OnTriggerEntered(Collider other)
        {
            Journal.Add($"enter {other.Name}");
            foreach (var collider in GameObject.Components.OfType<Collider>())
            {
                collider.Enabled = false;
            }
        }

        protected override void OnTriggerStayed(Collider other) => Journal.Add($"stay {other.Name}");

        protected override void OnTriggerExited(Collider other) => Journal.Add($"exit {other.Name}");
    }
}
