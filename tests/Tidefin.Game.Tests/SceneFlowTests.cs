/*
 * Drives the game from the splash through the main menu, level selection and loading into play,
 * and checks the current scene and what it shows. The fixture moves on only when a test steps it
 * or runs it for some seconds, so values are copied into locals at the moment they matter and
 * asserted at the end. Buttons are worked in two ways: Click goes through the pointer and can be
 * stopped by whatever lies over the button, while raising Clicked or calling a handler goes past
 * that. The lookups search the live objects, so they need a running fixture.
 */
using System.Text.RegularExpressions;
using Tidefin.Content.Frontend;
using Tidefin.Content.Loading;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests;

public sealed class SceneFlowTests
{
    private static string SceneName(GameFixture fixture) => fixture.Engine.Scenes.Current.Name;

    /// <summary>
    /// Single throws when no button or more than one has the name, so a wrong name fails here. The
    /// match is exact: "1" does not find "10".
    /// </summary>
    private static Button Named(string buttonName) => EngineObject.FindAll<Button>().Single(candidate => candidate.GameObject.Name == buttonName);

    /// <summary>Presses and lets go of the pointer over the button of that name, a frame each.</summary>
    private static void Click(GameFixture fixture, string buttonName)
    {
        // The centre is taken once, before the press, so a button that is still growing or moving
        // should be given time to settle first.
        var button = Named(buttonName);
        var centre = new System.Numerics.Vector2(button.Rect.CenterX, button.Rect.CenterY);
        fixture.Engine.Ui.SetPointer(centre, primaryDown: true);
        // Without this step the release would replace the press before a frame had seen the
        // pointer down.
        fixture.Step();
        fixture.Engine.Ui.SetPointer(centre, primaryDown: false);
        fixture.Step();
    }

    /// <summary>The play button asks for an interstitial, which holds the pointer until it is closed.</summary>
    private static void DismissInterstitial(GameFixture fixture)
    {
        var advert = Tidefin.Platform.StandInPlatform.Current.Overlay.FullScreen;
        Assert.NotNull(advert);
        fixture.Host.RunSeconds(2.1f);
        // Close reports whether it worked, so an advert that stays open fails here and not later
        // as a click that does nothing.
        Assert.True(advert.Close());
        fixture.Step();
    }

    private static MainMenuHandler Menu() => EngineObject.FindFirst<MainMenuHandler>()!;

    private static GameFixture AtMainMenu()
    {
        var fixture = GameFixture.WithGameContent();
        // The limit turns a splash that never ends into a failed assertion instead of an endless
        // loop.
        Assert.True(fixture.Host.RunUntil(() => SceneName(fixture) == "MainMenu", 600));
        fixture.Step();
        return fixture;
    }

    [Fact]
    public void The_splash_carries_the_services_and_opens_the_main_menu_once_after_about_two_seconds()
    {
        using var fixture = GameFixture.WithGameContent();
        Assert.Equal("Splash", SceneName(fixture));
        var title = EngineObject.FindAll<UiText>().Single(text => text.Text == "Tidefin");
        var maker = EngineObject.FindAll<UiText>().Single(text => text.Text == "Corvane");
        fixture.Step();
        // Colours are read as numbers while the splash is up: nearly clear after one frame, and
        // full a second later.
        var fadingIn = title.Color.A;
        fixture.Host.RunSeconds(1f);
        var held = (title.Color.A, maker.Color.A);

        Assert.True(fixture.Host.RunUntil(() => SceneName(fixture) == "MainMenu", 600));
        // Read as soon as the scene changes, so it is the time the splash took. The five seconds
        // that follow give a second scene change the chance to happen, which the single log line
        // below rules out.
        var secondsShown = fixture.Engine.Clock.GameTime;
        fixture.Host.RunSeconds(5f);

        Assert.InRange(fadingIn, 0f, 0.1f);
        Assert.Equal((1f, 1f), held);
        Assert.InRange(secondsShown, 1.9, 2.2);
        var line = Assert.Single(fixture.Log.Lines, text => text.StartsWith("Scene Change Time", StringComparison.Ordinal));
        Assert.Matches(new Regex(@"^Scene Change Time\d+(\.\d+)?$"), line);
        Assert.Equal("MainMenu", SceneName(fixture));
        // These objects were made before the main menu opened, so this shows that they outlive the
        // change of scene.
        Assert.All(
            (Behaviour[])[GameManager.Instance, PersistentDataManager.instance, EventManager.Instance, AudioClipsSource.Instance, ScoreManager.Instance, CoinsManager.Instance],
            service => Assert.True(EngineObject.Exists(service)));
        Assert.NotNull(PersistentDataManager.instance.gameData);
    }

    [Fact]
    public void The_main_menu_plays_its_music_on_a_loop()
    {
        using var fixture = AtMainMenu();

        // One second more than the clip lasts, so music that did not loop would have stopped by
        // now.
        fixture.Host.RunSeconds(AudioClipsSource.Instance._BackGroundMusicMainMenu.Length + 1f);

        // Relies on the background music's source being the last one added to the sound manager's
        // object.
        var background = SoundManager.Instance!.GameObject.Components.OfType<AudioSource>().Last();
        Assert.Same(AudioClipsSource.Instance._BackGroundMusicMainMenu, background.Clip);
        Assert.True(background.IsPlaying);
    }

    [Fact]
    public void The_road_into_play_runs_through_level_selection_and_the_loading_screen()
    {
        using var fixture = AtMainMenu();

        // Calling the handler avoids the name dialog, which would cover the button from a pointer
        // click.
        Menu().OnPlayButtonClick();
        fixture.Step(2);
        var afterPlay = SceneName(fixture);
        // Raising the event reaches level 7 without its having been unlocked, because the pointer
        // takes no part.
        Named("7").Clicked.Raise();
        fixture.Step();
        var afterLevelButton = SceneName(fixture);
        // The two waits bracket the hold: still loading after 2.3 seconds, in play after 2.45.
        fixture.Host.RunSeconds(2.3f);
        var beforeHold = SceneName(fixture);
        fixture.Host.RunSeconds(0.15f);
        var afterHold = SceneName(fixture);
        // A restart goes through the loading screen again, and 2.5 seconds outlast the hold. The
        // level must still be 7 afterwards.
        UIManager.instance.RestartLevel();
        fixture.Step();
        var restarted = SceneName(fixture);
        fixture.Host.RunSeconds(2.5f);

        Assert.Equal("LevelSelection", afterPlay);
        Assert.Equal("Loading", afterLevelButton);
        Assert.Equal("Loading", beforeHold);
        Assert.Equal("GamePlay", afterHold);
        Assert.Equal("Loading", restarted);
        Assert.Equal("GamePlay", SceneName(fixture));
        Assert.Equal(7, GameManager.Instance.CurrentLevel);
    }

    [Fact]
    public void On_a_first_start_back_keeps_the_name_dialog_and_offers_the_default_name_which_a_second_press_takes()
    {
        using var fixture = AtMainMenu();
        fixture.Host.RunSeconds(0.3f);
        var dialog = Menu().ChangeNamePannel;
        var offer = dialog.Transform.GetChild(0).Find("Default name offer")!.GameObject;

        Click(fixture, "Name back");
        fixture.Host.RunSeconds(0.6f);
        // Taken before the second press, which closes the dialog. The first press only shows the
        // offer and changes the button's own label.
        var afterFirst = (dialog.ActiveSelf, offer.ActiveInHierarchy, Named("Name back").GameObject.GetComponentInChildren<UiText>()!.Text);
        Click(fixture, "Name back");
        fixture.Host.RunSeconds(0.6f);

        Assert.Equal((true, true, NameBack.PlayAsLabel), afterFirst);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(NameBack.DefaultName, Settings.GetString("playerName"));
        Assert.Equal(NameBack.DefaultName, Menu().getname.Text);
    }

    [Fact]
    public void With_a_name_kept_back_closes_the_name_dialog_and_keeps_the_name()
    {
        using var fixture = AtMainMenu();
        fixture.Host.RunSeconds(0.3f);
        // Two presses take the default name, which gives the test its stored name. After the
        // dialog is opened again, a single press must be enough to close it.
        Click(fixture, "Name back");
        Click(fixture, "Name back");
        fixture.Host.RunSeconds(0.6f);
        Menu().ChangeNameButtonClick();
        fixture.Host.RunSeconds(0.3f);

        Click(fixture, "Name back");
        fixture.Host.RunSeconds(0.6f);

        Assert.False(Menu().ChangeNamePannel.ActiveSelf);
        Assert.Equal(NameBack.DefaultName, Settings.GetString("playerName"));
    }

    private sealed class FailingOpener : IAddressOpener
    {
        /// <summary>
        /// Fails for whatever address it is given, so the handling of a failed opening runs without
        /// starting a browser.
        /// </summary>
        public void Open(string address) => throw new InvalidOperationException("no browser here");
    }

    [Theory]
    [InlineData("Rate us")]
    [InlineData("More games")]
    public void A_link_that_cannot_be_opened_says_so_on_screen_and_leaves_its_address_on_the_clipboard(string control)
    {
        using var fixture = AtMainMenu();
        // Storing a name first lets the back handler close the dialog, which would otherwise lie
        // over the link buttons.
        Settings.SetString("playerName", "Marina");
        Menu().nameBackButton();
        fixture.Host.RunSeconds(0.6f);
        GameApp.Opener = new FailingOpener();
        var toast = EngineObject.FindFirst<Toast>()!;
        var before = toast.Showing;

        Click(fixture, control);
        // Read right after the click, because the toast clears itself after ShownSeconds; the wait
        // below runs just past that.
        var shown = toast.Showing;
        fixture.Host.RunSeconds(Toast.ShownSeconds + 0.1f);

        Assert.Equal((string.Empty, Toast.NotOpenedText), (before, shown));
        // Compared with the address last asked for, so the one check serves both buttons.
        Assert.Equal(GameApp.LastAddressAsked, GameApp.Clipboard.Text);
        Assert.StartsWith("https://", GameApp.Clipboard.Text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, toast.Showing);
    }

    [Fact]
    public void The_menu_and_level_buttons_carry_the_moves_when_clicked_and_a_locked_level_takes_no_click()
    {
        using var fixture = AtMainMenu();

        // With no name stored the name dialog grows in first and covers the menu until a name is taken.
        fixture.Host.RunSeconds(0.3f);
        Click(fixture, "Name back");
        Click(fixture, "Name back");
        fixture.Host.RunSeconds(0.6f);
        Click(fixture, "Play");
        fixture.Step(2);
        var afterPlay = SceneName(fixture);
        // The advert holds the pointer, so the clicks on level buttons below would not arrive
        // until it is closed.
        DismissInterstitial(fixture);
        fixture.Host.RunSeconds(2f);
        Click(fixture, "3");
        fixture.Step();
        // Level 3 is locked on a first start, so the scene must not have changed; level 1 then
        // leads on to loading.
        var afterLockedLevel = SceneName(fixture);
        Click(fixture, "1");
        fixture.Step();

        Assert.Equal(("LevelSelection", "LevelSelection"), (afterPlay, afterLockedLevel));
        Assert.Equal(1, GameManager.Instance.CurrentLevel);
        Assert.Equal("Loading", SceneName(fixture));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("10", 10)]
    public void Each_level_button_stores_its_own_number(string button, int level)
    {
        using var fixture = AtMainMenu();
        // Going straight to the scene leaves out the name dialog and the advert.
        GameManager.Instance.ChangeScene("LevelSelection");
        fixture.Step(2);

        Named(button).Clicked.Raise();

        Assert.Equal(level, GameManager.Instance.CurrentLevel);
    }

    /// <summary>
    /// Null leaves the setting unwritten, which must act like 0. The -3 row shows that the rule is
    /// non-zero, not positive.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-3, true)]
    public void The_loading_screen_logs_showing_ads_only_when_first_time_is_set(int? firstTime, bool logged)
    {
        using var fixture = AtMainMenu();
        if (firstTime is { } value)
        {
            Settings.SetInt("FirstTime", value);
        }

        GameManager.Instance.ChangeScene("Loading");
        fixture.Step(3);

        // Exactly one line after three frames, so the message is not logged again on each frame.
        Assert.Equal(logged ? 1 : 0, fixture.Log.CountOf("Showing Ads"));
    }

    [Fact]
    public void The_loading_bar_fills_over_the_hold_and_shows_a_tip()
    {
        using var fixture = AtMainMenu();
        GameManager.Instance.ChangeScene("Loading");
        fixture.Step(2);
        var bar = EngineObject.FindFirst<LoadingBarFill>()!;
        var atStart = bar.Fill;

        // 1.2 seconds is about half of the roughly 2.4 second hold, hence a fill near 0.5.
        fixture.Host.RunSeconds(1.2f);
        var halfway = bar.Fill;

        Assert.InRange(atStart, 0f, 0.05f);
        Assert.InRange(halfway, 0.45f, 0.55f);
        Assert.StartsWith("Tip: ", bar.Tip, StringComparison.Ordinal);
    }

    [Fact]
    public void The_loading_screen_has_the_renderer_get_the_level_s_programs_ready_while_the_bar_fills()
    {
        using var fixture = AtMainMenu();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        // Shows that putting in the backend warms nothing up by itself, so the entry found later
        // comes from the loading scene.
        Assert.Empty(backend.WarmedUp);

        GameManager.Instance.ChangeScene("Loading");
        fixture.Step(2);

        // The whole list is compared, so warming the shader twice, or another one beside it,
        // fails.
        Assert.Equal([Tidefin.Content.Water.UnderwaterShader.Instance], backend.WarmedUp);
    }
}
