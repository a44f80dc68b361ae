/*
 * Checks which names GameManager.ChangeScene accepts, when the load takes effect, and which
 * manager becomes the shared Instance. Both tests build a GameFixture over empty scenes, add
 * managers through the engine and then step one frame, because the requested scene is entered
 * during that step and not inside the call.
 */
namespace Tidefin.Game.Tests;

public sealed class GameManagerTests
{
    /// <summary>
    /// Start is listed first and is the scene the engine opens in, so a refused name shows as still
    /// being in Start.
    /// </summary>
    private static readonly SceneDefinition[] Screens =
        [.. new[] { "Start", "MainMenu", "LevelSelection", "VehicleSelection", "Loading", "GamePlay" }.Select(name => new SceneDefinition(name, static _ => { }))];

    [Theory]
    [InlineData("MainMenu", "MainMenu")]
    [InlineData("LevelSelection", "LevelSelection")]
    [InlineData("VehicleSelection", "VehicleSelection")]
    [InlineData("Loading", "Loading")]
    [InlineData("GamePlay", "GamePlay")]
    [InlineData("mainmenu", "Start")]
    [InlineData("MainMenu ", "Start")]
    [InlineData("", "Start")]
    [InlineData(null, "Start")]
    [InlineData("Start", "Start")]
    public void ChangeScene_loads_only_the_five_screen_names_at_the_end_of_the_frame(string? name, string expectedScene)
    {
        using var fixture = new GameFixture(Screens);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // Taken after the setup, so the later comparison shows that neither an accepted nor a
        // refused name logs anything.
        var linesBefore = fixture.Log.Entries.Count;

        manager.ChangeScene(name);
        var sceneInSameOperation = fixture.Engine.Scenes.Current.Name;
        fixture.Step();

        Assert.Equal("Start", sceneInSameOperation);
        Assert.Equal(expectedScene, fixture.Engine.Scenes.Current.Name);
        Assert.Equal(linesBefore, fixture.Log.Entries.Count);
    }

    [Fact]
    public void The_first_manager_is_the_instance_and_every_one_survives_loads()
    {
        using var fixture = new GameFixture(Screens);
        var first = new GameObject("first").AddComponent<GameManager>();
        var second = new GameObject("second").AddComponent<GameManager>();

        first.ChangeScene("MainMenu");
        fixture.Step();

        Assert.Same(first, GameManager.Instance);
        Assert.True(EngineObject.Exists(first));
        Assert.True(EngineObject.Exists(second));
        Assert.Equal((0, 0, ""), (first.CurrentLevel, first.LevelCompleted, first.PlayerName));
    }
}
