/*
 * Checks that touching a level's marker wins the level for the player's tag only, once, and
 * without bonus or leaderboard report. Two visitors are moved by hand in and out of a trigger
 * zone, and the physics of the following frames reports the contact.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class MarkerTriggerScriptTests
{
    [Fact]
    public void The_marker_wins_the_level_once_and_only_for_the_player()
    {
        using var scene = new LevelScene(6, levelCompleted: 5);
        PhysicsScene.Zone("Marker", new Vector3(0f, 100f, 0f)).AddComponent<MarkerTriggerScript>();
        // The visitors start far off on opposite sides, so neither touches the marker or the other
        // before the test moves it.
        var crab = PhysicsScene.Visitor("Crab", "Enemy", PhysicsScene.FarAway);
        var diver = PhysicsScene.Visitor("Diver", "Player", -PhysicsScene.FarAway);
        scene.Step();
        ScoreManager.Instance.Score = 100;

        crab.Transform.Position = new Vector3(0f, 100f, 0f);
        scene.Step(2);
        Assert.Equal(0, scene.LevelUps);

        diver.Transform.Position = new Vector3(0f, 100f, 0f);
        scene.Step();
        Assert.Equal((1, 0f), (scene.LevelUps, Time.TimeScale));

        // Let time run again so a second touch really reaches the marker.
        Time.TimeScale = 1f;
        // Stepping a frame away from the zone ends the first contact; without it the return would
        // not count as a new touch.
        diver.Transform.Position = -PhysicsScene.FarAway;
        scene.Step();
        diver.Transform.Position = new Vector3(0f, 100f, 0f);
        scene.Step(2);

        Assert.Equal(1, scene.LevelUps);
        Assert.Equal((6, 1), (scene.Data.LevelCompleted, scene.SavesOfRecord()));
        Assert.Equal(100, ScoreManager.Instance.Score);
        Assert.Empty(scene.ScoresPosted());
    }
}
