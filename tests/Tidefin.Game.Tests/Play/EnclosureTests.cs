using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Mermaid;
using Tidefin.Content.World;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// No level has an edge: from the start, every straight line she could swim meets rock or sand before the sand
/// ends, and the current along the cliffs brings her to a gentle stop before them. One row per level built as
/// real content.
/// </summary>
public sealed class EnclosureTests
{
    /// <summary>The thrust she swims on: it holds her a few metres over the sand while she drives.</summary>
    private const float Cruise = 9.6f;

    /// <summary>How far over the start she swims, where its floor lies too high for the usual thrust.</summary>
    private const float OverStart = 4f;

    /// <summary>Creeping slower than <see cref="SettledSpeed"/> in the current this long, she has come to rest there: the swim has ended.</summary>
    private const int SettledFrames = 120;

    private const float SettledSpeed = 0.1f;

    private static readonly float[] HeightsAboveSand = [0.5f, 2f, 5f, 10f, 16f, 25f, 40f, 60f, 80f, 100f];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_straight_swim_from_the_start_at_every_height_meets_rock_or_sand_inside_the_level(int level)
    {
        using var run = LevelRun.Into(level);
        run.Fixture.Host.RunSeconds(0.5f);
        var tree = Tree(level);
        var start = tree.StartPosition;
        var open = new List<string>();

        foreach (var height in HeightsAboveSand)
        {
            for (var degrees = 0; degrees < 360; degrees += 5)
            {
                var angle = degrees * MathF.PI / 180f;
                var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                var origin = start with { Y = start.Y + height };
                if (!Physics.Raycast(origin, direction, out var hit, 1000f, run.Mermaid) || !OnTheSand(tree, hit.Point))
                {
                    open.Add($"{degrees} degrees at {height} m");
                }
            }
        }

        Assert.Empty(open);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, 0f)]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(6, null)]
    [InlineData(7, null)]
    [InlineData(8, null)]
    [InlineData(10, null)]
    public void Swimming_straight_at_the_cliffs_she_glides_to_a_stop_before_them_without_a_jolt(int level, float? intoTheLevelsOwnWalls)
    {
        using var run = LevelRun.Into(level);
        run.Confirm();
        var tree = Tree(level);
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var mermaid = run.Mermaid.Transform;
        var cruise = MathF.Max(Cruise, ThrustHolding(tree.StartPosition.Y + OverStart));
        var closest = new List<float>();
        var hardest = new List<float>();

        // Eight long swims take longer than the level's budget, and than any air she has.
        GamePlayManager.Instance.EachLevelTimer[level - 1] = 3600f;
        foreach (var air in GameEngine.Current.Scenes.FindAll<TimerScript>())
        {
            air.StopTimer = true;
        }

        // A swim that runs into the level's own walls (a wreck) is stopped by them, not by the current.
        foreach (var yaw in Enumerable.Range(0, 8).Select(i => i * 45f).Where(y => y != intoTheLevelsOwnWalls))
        {
            mermaid.Position = tree.StartPosition + new Vector3(0f, OverStart, 0f);
            mermaid.Rotation = Rotations.FromEuler(0f, yaw, 0f);
            body.Velocity = Vector3.Zero;
            run.Fixture.Step();
            Input.OnScreen.SetAxis(InputAxes.Vertical, 1f);
            var nearest = float.MaxValue;
            var sharpest = 0f;
            var before = body.Velocity;
            var stillFrames = 0;
            for (var frame = 0; frame < 45 * 60 && stillFrames < SettledFrames; frame++)
            {
                var thrust = run.Controller.EngineForce;
                Input.OnScreen.SetAxis(InputAxes.Jump, thrust < cruise - 0.1f ? 1f : thrust > cruise + 0.1f ? -1f : 0f);
                run.Fixture.Step();
                var velocity = body.Velocity;
                var inside = tree.Plan.Basin.Inside(new Vector2(mermaid.Position.X, mermaid.Position.Z));
                nearest = MathF.Min(nearest, inside);
                if (inside < Basin.CurrentStarts)
                {
                    var change = new Vector2(velocity.X - before.X, velocity.Z - before.Z).Length() / Time.DeltaTime;
                    sharpest = MathF.Max(sharpest, change);
                    stillFrames = new Vector2(velocity.X, velocity.Z).Length() < SettledSpeed ? stillFrames + 1 : 0;
                }

                before = velocity;
            }

            Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
            closest.Add(nearest);
            hardest.Add(sharpest);
        }

        Assert.All(closest, inside => Assert.InRange(inside, 2f, Basin.CurrentStarts));
        Assert.All(hardest, change => Assert.InRange(change, 0f, 40f));
    }

    /// <summary>The thrust whose lift, fading with height, meets the water's gravity at a height.</summary>
    private static float ThrustHolding(float height) => -MermaidBuilder.WaterGravity.Y / (1f - (height / MermaidBuilder.LiftCeiling));

    private static LevelTree Tree(int level) => GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[level - 1];

    private static bool OnTheSand(LevelTree tree, Vector3 point)
    {
        var offset = new Vector2(point.X, point.Z) - tree.Plan.Basin.Centre;
        return MathF.Abs(offset.X) < tree.Floor.HalfSpan && MathF.Abs(offset.Y) < tree.Floor.HalfSpan;
    }
}
