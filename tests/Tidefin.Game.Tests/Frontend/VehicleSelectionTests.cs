/*
 * Tests VehicleSelectionHandler by calling its button methods directly on a small scene made in
 * code. Build supplies the game manager, a click sound of known level, the textures and a model to
 * wear them, and returns the fixture for the test to dispose. The tests then read the model's
 * material, the texture index, the sound mix, the log and the current scene.
 */
namespace Tidefin.Game.Tests.Frontend;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// Exactly representable in binary, so ClickHeard can compare it without a tolerance.
    /// </summary>
    private const float ClickLevel = 0.25f;

    /// <summary>The services a screen needs and a skin selection screen whose model shows texture 0 of the given count.</summary>
    private static (GameFixture Fixture, VehicleSelectionHandler Screen, Texture[] Textures) Build(int textureCount)
    {
        // The scenes are empty; they exist so that a scene change has a name to arrive at.
        var fixture = new GameFixture(
            new SceneDefinition("VehicleSelection", static _ => { }),
            new SceneDefinition("LevelSelection", static _ => { }),
            new SceneDefinition("Loading", static _ => { }));
        new GameObject("services").AddComponent<GameManager>();
        TestClips.Catalogue(clips => clips._ButtonPressed = TestClips.Level(ClickLevel, 0f, 1f, "click"));
        var textures = Enumerable.Range(0, textureCount).Select(i => Texture.Solid(2, 2, (byte)i, 0, 0, name: $"skin {i}")).ToArray();
        var model = new GameObject("Model");
        // With no textures the material starts without one, which the empty case later checks is
        // unchanged.
        model.AddComponent<MeshVisual>(visual => visual.Material = new Material(Shader.Lit) { MainTexture = textureCount > 0 ? textures[0] : null });
        var screen = new GameObject("screen").AddComponent<VehicleSelectionHandler>(handler =>
        {
            handler.Model = model;
            handler.textures = textures;
        });
        fixture.Step();
        return (fixture, screen, textures);
    }

    /// <summary>
    /// True only when the left channel carries the click alone; a second click still sounding would
    /// change the sum.
    /// </summary>
    private static bool ClickHeard(GameFixture fixture) => TestClips.Heard(fixture.Engine).Left == ClickLevel;

    /// <summary>
    /// "RRLLL" on four textures goes from 0 to 1, 2, 1, 0 and then wraps to 3, giving "12103". With
    /// one texture each step lands on 0 again.
    /// </summary>
    [Theory]
    [InlineData(4, "R", "1")]
    [InlineData(4, "L", "3")]
    [InlineData(4, "RRRR", "1230")]
    [InlineData(4, "LLLLL", "32103")]
    [InlineData(4, "RRLLL", "12103")]
    [InlineData(1, "RLRL", "0000")]
    [InlineData(2, "LL", "10")]
    public void The_arrows_step_through_the_textures_wrapping_round_at_either_end_and_click_every_time(int count, string presses, string applied)
    {
        var (fixture, screen, textures) = Build(count);
        using var _ = fixture;
        // Fetched once, so the arrows must change the texture on this same material for the loop
        // to see it.
        var material = screen.Model.GetComponent<MeshVisual>()!.Material!;
        var shown = new List<int>();
        var clicks = 0;

        foreach (var press in presses)
        {
            if (press == 'R')
            {
                // Despite its name, OnLeftRight is the step forward, from 0 to 1.
                screen.OnLeftRight();
            }
            else
            {
                screen.OnLeftClick();
            }

            shown.Add(Array.IndexOf(textures, material.MainTexture));
            clicks += ClickHeard(fixture) ? 1 : 0;
            // Lets the click die away, so that the next check hears only the click of its own
            // press.
            fixture.Host.RunSeconds(1.1f);
        }

        Assert.Equal(applied, string.Concat(shown));
        // Subtracting '0' turns the last expected digit into a number, so "12103" requires index
        // 3.
        Assert.Equal(applied[^1] - '0', screen.CurrentTextureIndex);
        Assert.Equal(presses.Length, clicks);
    }

    [Fact]
    public void Without_textures_the_arrows_only_click_and_say_why_nothing_changes()
    {
        var (fixture, screen, _) = Build(0);
        using var _fixture = fixture;

        screen.OnLeftClick();
        var clicked = ClickHeard(fixture);
        screen.OnLeftRight();

        Assert.True(clicked);
        Assert.Equal(0, screen.CurrentTextureIndex);
        Assert.Null(screen.Model.GetComponent<MeshVisual>()!.Material!.MainTexture);
        // One message for each arrow, so both directions have to handle the empty array.
        Assert.Equal(2, fixture.Log.CountOf("VehicleSelectionHandler has no textures to show."));
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData("back", "LevelSelection", false)]
    [InlineData("next", "Loading", false)]
    [InlineData("watch", "VehicleSelection", true)]
    public void Back_next_and_watch_video_each_click_and_only_back_and_next_change_the_scene(string control, string sceneAfter, bool logged)
    {
        var (fixture, screen, _) = Build(4);
        using var _fixture = fixture;
        Action press = control switch
        {
            "back" => screen.OnBackClick,
            "next" => screen.OnNextClick,
            _ => screen.OnWatchVideoClick,
        };

        press();

        // Listened for before the step, since the scene change takes effect only during it.
        Assert.True(ClickHeard(fixture));
        fixture.Step();
        Assert.Equal(sceneAfter, fixture.Engine.Scenes.Current.Name);
        Assert.Equal(logged ? 1 : 0, fixture.Log.CountOf("watch video Clicked"));
    }
}
