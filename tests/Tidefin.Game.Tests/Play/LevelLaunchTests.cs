/*
 * Launches the game with a plan that names a level and follows it frame by frame to the level
 * scene. The first test watches for traces of the main menu on the way. The others serve the
 * promotion catalogues from a loopback server whose icon answer is held behind a gate, so that a
 * download can be prompt, late or never finished. LinesToTheLevel returns the log of one such
 * launch, cleaned of what differs between runs, so that two launches can be compared line by line.
 */
using Tidefin.Content.Launch;
using Tidefin.Content.Level;
using Tidefin.Content.Promo;
using Tidefin.Game.Tests.CrossPromo;
using Tidefin.Platform;

namespace Tidefin.Game.Tests.Play;

/// <summary>A launch straight into a level: past the splash to the loading screen, after the start-up has settled.</summary>
public sealed class LevelLaunchTests
{
    /// <summary>
    /// In frames, as a bound on each wait for the level scene; a launch that hangs then fails
    /// instead of running on.
    /// </summary>
    private const int FrameLimit = 3000;

    [Fact]
    public void A_level_asked_for_at_launch_is_played_without_the_main_menu_its_music_its_banner_or_its_name_dialog()
    {
        using var fixture = GameFixture.Launched(new LaunchPlan(Level: 4), static _ => { });
        var loaded = new List<string>();
        // Subscribed once the game is up, so the list holds only the scenes loaded after that.
        fixture.Engine.Scenes.Loaded += scene => loaded.Add(scene.Name);
        var menuSeen = false;
        var menuMusic = false;
        var banners = 0;

        // The condition also serves as a probe on each frame. The flags stay set once raised and
        // the banner count keeps its highest value, so something seen for a single frame is still
        // caught at the end.
        Assert.True(fixture.Host.RunUntil(() =>
        {
            menuSeen |= EngineObject.FindFirst<MainMenuHandler>() is not null;
            menuMusic |= EngineObject.FindAll<AudioSource>().Any(source => source.Clip is { } clip && clip == AudioClipsSource.Instance._BackGroundMusicMainMenu);
            banners = Math.Max(banners, StandInPlatform.Current.Overlay.Banners.Count);
            return fixture.Engine.Scenes.Current.Name == SceneNames.GamePlay;
        }, FrameLimit), "The level scene never loaded.");
        fixture.Step(2);

        Assert.Equal([SceneNames.Loading, SceneNames.GamePlay], loaded);
        Assert.Equal((false, false, 0), (menuSeen, menuMusic, banners));
        Assert.Single(fixture.Lines(LogLevel.Info), line => line.StartsWith("Scene Change Time", StringComparison.Ordinal));
        Assert.Equal(4, EngineObject.FindFirst<LevelStage>()!.Attempt.Number);
        // The manager counts levels from zero, so level 4 is 3 here.
        Assert.Equal(3, GamePlayManager.Instance._level);
    }

    [Fact]
    public void Promotion_downloads_answered_late_land_on_the_splash_at_the_same_frames_as_prompt_ones()
    {
        var prompt = LinesToTheLevel(holdSeconds: 0);
        var late = LinesToTheLevel(holdSeconds: 1);

        // This line marks the end of the splash and splits the log into what came before and
        // after.
        var splashLeft = prompt.FindIndex(line => line.StartsWith("Scene Change Time", StringComparison.Ordinal));
        // Two downloads end there: the house advert's picture and the banner's icon.
        Assert.Equal(2, prompt.Take(splashLeft).Count(line => line == "loop Terminated"));
        Assert.DoesNotContain("loop Terminated", prompt.Skip(splashLeft));
        // The whole logs must agree, order included, so a second of real waiting may not show
        // anywhere in them.
        Assert.Equal(prompt, late);
    }

    [Fact]
    public void Downloads_that_never_answer_hold_the_launch_for_its_limit_then_the_level_starts_with_one_warning()
    {
        // With no answer for the icon, and the gate never released, that download stays open for
        // the whole launch.
        using var server = Catalogues(iconAnswer: null);
        // The catalogue folder is stored before the game starts, so that the start-up already
        // fetches from the loopback server.
        using var fixture = GameFixture.Launched(new LaunchPlan(Level: 2), stored => stored.SetString(PromotionSettings.CatalogueFolderKey, server.Base + "/promo"));

        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == SceneNames.GamePlay, FrameLimit), "The level scene never loaded.");

        Assert.Single(fixture.Lines(LogLevel.Warning), line => line.StartsWith("The fetches and services had not answered after 10 s", StringComparison.Ordinal));
        // The house advert's picture came; the banner's icon never did.
        Assert.Single(fixture.Log.Lines, line => line == "loop Terminated");
    }

    /// <summary>The lines of a launch into level 1 up to its scene, with the banner's icon answered after the given real seconds.</summary>
    private static List<string> LinesToTheLevel(double holdSeconds)
    {
        var icon = LoopbackServer.Response(200, "OK", PngFixture.Solid(6, 2, 1, 2, 3));
        using var server = Catalogues(icon);
        // Opens the gate in real time, on another thread, while the launch below runs its frames;
        // nothing waits for this task.
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(holdSeconds));
            server.Gate.Release();
        });
        using var fixture = GameFixture.Launched(new LaunchPlan(Level: 1), stored => stored.SetString(PromotionSettings.CatalogueFolderKey, server.Base + "/promo"));

        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == SceneNames.GamePlay, FrameLimit), "The level scene never loaded.");

        // The server's address and the data folder can differ from one launch to the next, so
        // fixed words replace them before the logs are compared.
        return [.. fixture.Log.Lines.Select(line => line.Replace(server.Base, "<server>", StringComparison.Ordinal).Replace(fixture.DataFolder, "<data>", StringComparison.Ordinal))];
    }

    /// <summary>Both catalogues on a loopback server, the house advert's picture answered at once and the banner's icon held back.</summary>
    private static LoopbackServer Catalogues(byte[]? iconAnswer)
    {
        var server = new LoopbackServer();
        server.Route("/promo/banner.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 1, new PromotedGame("Reef", server.Base + "/promo/none.png"), new PromotedGame("Gull", server.Base + "/promo/icon.png"))));
        server.Route("/promo/house-advert.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 1, new PromotedGame("Reef", server.Base + "/promo/none.png"), new PromotedGame("Gull", server.Base + "/promo/picture.png"))));
        server.Route("/promo/picture.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(10, 4, 1, 2, 3)));
        // Unlike the routes above, this one answers only once the server's gate is released, and a
        // null answer stands for one that never comes.
        server.HeldRoute("/promo/icon.png", iconAnswer);
        return server;
    }
}
