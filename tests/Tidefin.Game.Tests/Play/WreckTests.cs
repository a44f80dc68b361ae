using System.Numerics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// The sunken ship is swum through, not bumped along: driving straight at any of its walls or at what lies in the
/// hold, she glides to a stop before touching it, so the stick (not read while she touches anything) never freezes.
/// </summary>
public sealed class WreckTests
{
    private const int Level = 3;

    /// <summary>The thrust she swims on: it holds her a few metres over the sand while she drives.</summary>
    private const float Cruise = 9.6f;

    [Theory]
    [InlineData(0f, -10f, 270f, "the port side from the hold")]
    [InlineData(0f, -10f, 90f, "the starboard side from the hold")]
    [InlineData(4f, -12f, 0f, "the bulkhead beside its gap")]
    [InlineData(-4f, 8f, 0f, "the cabin wall beside its door")]
    [InlineData(-2.5f, 18f, 0f, "the stern wall from the cabin")]
    [InlineData(-5f, -24f, 0f, "the mast's stump")]
    [InlineData(-16f, -10f, 90f, "the port side from outside")]
    public void Driving_straight_at_the_wreck_she_stops_before_touching_it(float x, float z, float yaw, string what)
    {
        using var run = LevelRun.Into(Level);
        run.Confirm();
        var tree = GameEngine.Current.Scenes.FindFirst<LevelStage>()!.Trees[Level - 1];
        var (touched, travelled) = run.DriveStraight(tree, x, z, yaw, Cruise, 8 * 60);

        Assert.False(touched, $"She touched something swimming at {what}, at {run.Mermaid.Transform.Position}.");
        Assert.True(travelled > 2f, $"She never swam towards {what}.");
    }
}
