/*
 * Drives a navigation agent through small scenes and checks where it ends up. Most scenes come
 * from Level, which lays out a walled square and returns the agent; a test then calls GoTo and
 * steps frames until HasPath turns false. GoTo's result tells whether a route exists, and
 * Destination keeps the point asked for even when the agent ends elsewhere. An EngineFixture has
 * to exist before Level runs, because the game objects are created without being handed an engine.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class NavigationTests
{
    private static readonly Vector3 Start = new(0f, 1f, -5f);

    [Fact]
    public void AnAgentWalksAroundAWallToAPointBehindItAndStopsWithinItsStoppingDistance()
    {
        using var fixture = new EngineFixture();
        var agent = Level(stoppingDistance: 0.5f);
        var target = new Vector3(0f, 1f, 5f);
        Assert.True(agent.GoTo(target));

        var widest = 0f;
        // The condition doubles as a probe: on each evaluation it also checks the position and
        // records the widest detour. The wall covers x from -4 to 4 and z from -0.5 to 0.5, so a
        // position inside both ranges means the agent went through it.
        var arrived = fixture.Host.RunUntil(
            () =>
            {
                var at = agent.Transform.Position;
                Assert.False(MathF.Abs(at.X) < 4f && MathF.Abs(at.Z) < 0.5f, $"walked through the wall at {at}");
                widest = Math.Max(widest, MathF.Abs(at.X));
                return !agent.HasPath;
            },
            maxFrames: 20 * 60);

        Assert.True(arrived, $"still walking at {agent.Transform.Position}");
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0f, 0.55f);
        // Start and target both lie at x 0, so only a walk round an end of the wall can bring the
        // agent to 4 or beyond.
        Assert.True(widest >= 4f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(1f, agent.Transform.Position.Y);
        Assert.Equal(target, agent.Destination);
    }

    [Theory]
    [InlineData(3.5f, 7f, 8f)]
    [InlineData(3.5f, -9f, 3f)]
    [InlineData(2.2f, 8f, -8f)]
    [InlineData(0.7f, -6f, -9f)]
    public void AnAgentBrakingIntoItsStoppingDistanceArrivesInsteadOfCreepingForEver(float stoppingDistance, float x, float z)
    {
        using var fixture = new EngineFixture();
        var agent = Level(stoppingDistance);
        var target = new Vector3(x, 1f, z);
        Assert.True(agent.GoTo(target));

        // An agent that slows down as it nears its stopping distance could approach it without
        // reaching it; HasPath would then stay true and the frame limit would end the run with
        // false.
        var arrived = fixture.Host.RunUntil(() => !agent.HasPath, maxFrames: 20 * 60);

        Assert.True(arrived, $"{agent.DistanceLeft} left at {agent.Transform.Position}");
        // The bound is two-sided: with a stopping distance of 3.5 the agent must halt between 3.49
        // and 3.51 from the target, neither short of the ring nor well inside it.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), stoppingDistance - 0.01f, stoppingDistance + 0.01f);
    }

    /// <summary>
    /// Cells are 0.5 wide from -10, so their centres lie at -9.75, -9.25 and so on up to 9.75. A
    /// target at (30, 6.1) is pulled in to x 9.75 and falls in the z cell from 6 to 6.5, centre
    /// 6.25. The point (1.1, 0.1) is inside the wall, and the nearest free row beyond it is centred
    /// on z 0.75.
    /// </summary>
    [Theory]
    [InlineData(30f, 6.1f, 9.75f, 6.25f)]
    [InlineData(-3f, 40f, -3.25f, 9.75f)]
    [InlineData(1.1f, 0.1f, 1.25f, 0.75f)]
    public void ADestinationOffTheWalkableCellsLeadsToTheNearestWalkableCell(float x, float z, float endX, float endZ)
    {
        using var fixture = new EngineFixture();
        var agent = Level(stoppingDistance: 0f);

        Assert.True(agent.GoTo(new Vector3(x, 1f, z)));
        fixture.Host.RunUntil(() => !agent.HasPath, maxFrames: 30 * 60);

        Assert.Equal(endX, agent.Transform.Position.X, 3);
        Assert.Equal(endZ, agent.Transform.Position.Z, 3);
        Assert.Equal(new Vector3(x, 1f, z), agent.Destination);
    }

    [Fact]
    public void OnlyStaticSceneryBlocksCells()
    {
        using var fixture = new EngineFixture();
        Level(stoppingDistance: 0f);
        PhysicsFixture.StaticBox("Zone", new Vector3(5f, 1f, 5f), new Vector3(2f), isTrigger: true);
        PhysicsFixture.Ball("Fish", new Vector3(-5f, 1f, 5f));
        var grid = fixture.Engine.Scenes.FindFirst<NavigationArea>()!.Bake();

        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(0f, 1f, 0f))));
        // This point lies in the cell from x 3.5 to 4, still under the wall; the next one, at 4.1,
        // is in the cell that only touches the wall's end and stays walkable.
        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(3.9f, 1f, 0.4f))));
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(4.1f, 1f, 0f))));
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(5f, 1f, 5f))));
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(-5f, 1f, 5f))));
        // The area ends at x 10, so a point at 11 has no cell and yields -1.
        Assert.Equal(-1, grid.CellAt(new Vector3(11f, 1f, 0f)));
    }

    [Fact]
    public void AnEnclosedDestinationHasNoPathAndTheAgentStaysPut()
    {
        using var fixture = new EngineFixture();
        var agent = Level(stoppingDistance: 0f);
        // The four boxes close a ring: x from 4 to 8, z from 4.75 to 8.25. The target in the
        // middle stands on open floor, so the refusal comes from the missing route and not from a
        // blocked cell.
        PhysicsFixture.StaticBox("North", new Vector3(6f, 1f, 8f), new Vector3(4f, 2f, 0.5f));
        PhysicsFixture.StaticBox("South", new Vector3(6f, 1f, 5f), new Vector3(4f, 2f, 0.5f));
        PhysicsFixture.StaticBox("East", new Vector3(7.75f, 1f, 6.5f), new Vector3(0.5f, 2f, 3.5f));
        PhysicsFixture.StaticBox("West", new Vector3(4.25f, 1f, 6.5f), new Vector3(0.5f, 2f, 3.5f));

        Assert.False(agent.GoTo(new Vector3(6f, 1f, 6.5f)));
        fixture.Step(30);

        Assert.Equal(Start, agent.Transform.Position);
    }

    [Fact]
    public void WithoutANavigationAreaTheAgentWarnsOnceAndStays()
    {
        using var fixture = new EngineFixture();
        var agent = new GameObject("Enemy").AddComponent<NavigationAgent>();

        Assert.False(agent.GoTo(Vector3.One));
        // The second call fails like the first but must not add another warning, which the Single
        // check below relies on.
        Assert.False(agent.GoTo(Vector3.One));
        fixture.Step(5);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Single(fixture.Log.Entries, entry => entry.Level == LogLevel.Warning);
    }

    // A 20 x 20 area with an 8-unit wall across the middle, and an agent south of it.
    private static NavigationAgent Level(float stoppingDistance)
    {
        var level = new GameObject("Level");
        level.AddComponent<NavigationArea>(area =>
        {
            area.Min = new Vector3(-10f, 0f, -10f);
            area.Max = new Vector3(10f, 2f, 10f);
            area.CellSize = 0.5f;
        });
        PhysicsFixture.StaticBox("Wall", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 1f));
        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = Start;
        return enemy.AddComponent<NavigationAgent>(agent => agent.StoppingDistance = stoppingDistance);
    }
}
