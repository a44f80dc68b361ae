using System.Numerics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// The reef's rings of light float where their stages say, one high and one low, and count only when she swims
/// through them at that height: passing under the high one on the sand does nothing.
/// </summary>
public sealed class CoralReefTests
{
    private const int Level = 4;

    [Theory]
    [InlineData(0, 0.6f, false)]
    [InlineData(0, 12f, true)]
    [InlineData(1, 12f, false)]
    [InlineData(1, 2.8f, true)]
    public void A_ring_of_light_counts_only_at_its_own_height(int stage, float aboveTheSand, bool counts)
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        var point = tree.Plan.Stages[stage].Point;
        var body = run.Mermaid.GetComponent<PhysicsBody>()!;
        var before = GamePlayManager.Instance.StageCount;

        run.Mermaid.Transform.Position = tree.Floor.On(point.X, point.Z, aboveTheSand);
        body.Velocity = Vector3.Zero;
        run.Fixture.Step(3);

        Assert.Equal(counts, GamePlayManager.Instance.StageCount != before);
    }
}
