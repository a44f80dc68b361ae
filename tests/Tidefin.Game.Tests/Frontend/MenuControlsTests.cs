/*
 * Checks the menu's buttons and switches on a MenuScene by calling the handler's methods and
 * reading what comes out: scales, sound, log lines, adverts and opened addresses. Each test steps
 * the scene first so that the menu has started. Sounds are told apart by level and channel in the
 * pair that TestClips.Heard returns: the music is on both sides, the click adds 0.25 on the left
 * and the play sound 0.5 on the right.
 */
using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Frontend;

public sealed class MenuControlsTests
{
    /// <summary>
    /// A power of two, so its sums with 0.25 and 0.5 are exact in binary and can be compared
    /// without a tolerance.
    /// </summary>
    private const float Music = 1f / 64f;

    /// <summary>
    /// The picture sits on the same object as its button.
    /// </summary>
    private static UiImage ImageOf(Button button) => button.GetComponent<UiImage>()!;

    [Theory]
    [InlineData("Play", 0.9f, 1f)]
    [InlineData("Logo", 0.78f, 4f)]
    public void The_play_button_and_the_logo_pulse_to_their_scale_and_back_for_as_long_as_the_menu_runs(string name, float scale, float seconds)
    {
        using var scene = new MenuScene("Marina");
        var item = name == "Play" ? scene.Menu.PlayButton : scene.Menu.Logo;
        scene.Step(2);

        var samples = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // The time given is one way of the pulse, so the samples fall at its ends. The play
            // button reads 0.9, 1, 0.9, 1 after 1, 2, 3 and 4 seconds; two full rounds show that
            // it repeats.
            scene.RunSeconds(seconds);
            samples.Add(MenuScene.ScaleOf(item));
        }

        // The two frames run beforehand put the samples slightly past the ends, hence the
        // tolerance.
        Assert.All(samples.Zip([scale, 1f, scale, 1f]), pair => Assert.Equal(pair.Second, pair.First, 0.01f));
    }

    [Fact]
    public void The_menu_starts_its_music_and_shows_a_banner()
    {
        using var scene = new MenuScene("Marina");
        scene.Step();

        Assert.Equal((Music, Music), TestClips.Heard(scene.Fixture.Engine));
        // The banner appears only once the network's answer has come in.
        scene.LetAdvertsLoad();
        Assert.Equal(StandInSettings.BannerUnit, Assert.Single(StandInPlatform.Current.Overlay.Banners).UnitId);
    }

    [Theory]
    [InlineData("music", true)]
    [InlineData("music", false)]
    [InlineData("effects", true)]
    [InlineData("effects", false)]
    public void The_first_press_of_a_switch_after_the_menu_opens_turns_that_sound_off_whatever_it_was(string which, bool onBefore)
    {
        using var scene = new MenuScene("Marina");
        scene.Step();
        var sound = SoundManager.Instance!;
        var music = which == "music";
        // Delegates, so that each call reads the flag as it is at that moment.
        Func<bool> enabled = music ? () => sound.MusicEnabled : () => sound.EffectsEnabled;
        Action press = music ? scene.Menu.MusicEnable : scene.Menu.EffectsEnable;
        var image = ImageOf(music ? scene.Menu.MusicButton : scene.Menu.EffectsButton);
        var label = music ? "Music Status" : "Effects Status";
        // The flag is set on the SoundManager directly, without the menu being told. A first press
        // that followed the SoundManager would turn a silent sound on, and the expected result is
        // off in both rows.
        if (music)
        {
            sound.MusicEnabled = onBefore;
        }
        else
        {
            sound.EffectsEnabled = onBefore;
        }

        press();
        // Both values are copied before the second press changes them.
        var first = (enabled(), image.OverrideSprite);
        press();
        var second = (enabled(), image.OverrideSprite);

        Assert.Equal((false, MenuScene.Off), first);
        Assert.Equal((true, MenuScene.On), second);
        // Switching changes only the override; the picture the button was given stays in place.
        Assert.Same(MenuScene.Own, image.Sprite);
        Assert.Equal([label + "False", label + "True"], scene.MenuLines());
    }

    [Fact]
    public void Switches_without_pictures_change_only_the_menus_own_flag()
    {
        using var scene = new MenuScene("Marina", switchPictures: false);
        scene.Step();

        scene.Menu.MusicEnable();
        scene.Menu.EffectsEnable();

        var sound = SoundManager.Instance!;
        // Without pictures a press leaves the SoundManager alone and logs nothing.
        Assert.True(sound.MusicEnabled && sound.EffectsEnabled);
        Assert.Null(ImageOf(scene.Menu.MusicButton).OverrideSprite);
        Assert.Empty(scene.MenuLines());
    }

    [Fact]
    public void The_music_switch_off_silences_the_menu_music_and_leaves_the_clicks()
    {
        using var scene = new MenuScene("Marina");
        scene.Step();

        scene.Menu.MusicEnable();
        scene.Menu.OnButtonclickSound();

        // The music would add 1/64 to both sides, so exactly 0.25 and 0 mean that the click sounds
        // alone.
        Assert.Equal((0.25f, 0f), TestClips.Heard(scene.Fixture.Engine));
    }

    [Fact]
    public void The_play_button_loads_the_level_selection_plays_its_sound_and_shows_an_interstitial_from_the_menu()
    {
        using var scene = new MenuScene("Marina");
        scene.Step();
        scene.LetAdvertsLoad();
        // Cleared so that the advert line found below must come from this press.
        scene.Fixture.Log.Clear();

        scene.Menu.OnPlayButtonClick();

        // The load waits for the end of the frame, so the sound and the advert are still asked for by the menu.
        Assert.Equal("MainMenu", scene.Fixture.Engine.Scenes.Current.Name);
        Assert.Equal((Music, Music + 0.5f), TestClips.Heard(scene.Fixture.Engine));
        Assert.Equal(AdKind.Interstitial, StandInPlatform.Current.Overlay.FullScreen?.Kind);
        Assert.Contains("SHOW AD XXX", scene.Fixture.Lines(LogLevel.Info));
        scene.Step();
        Assert.Equal("LevelSelection", scene.Fixture.Engine.Scenes.Current.Name);
    }

    [Theory]
    [InlineData("rate", "com.corvane.tidefin", "https://apps.seastore.example/store/apps/details?id=com.corvane.tidefin")]
    [InlineData("rate", null, "https://apps.seastore.example/store/apps/details?id=")]
    [InlineData("rate", "odd&id=x", "https://apps.seastore.example/store/apps/details?id=odd%26id%3Dx")]
    [InlineData("more", "https://apps.seastore.example/store/apps/dev?id=Corvane", "https://apps.seastore.example/store/apps/dev?id=Corvane")]
    [InlineData("more", null, null)]
    public void The_store_controls_open_their_page_and_click(string control, string? setting, string? opened)
    {
        // The setting of the control not under test gets a made-up value, so opening the wrong
        // page would show.
        using var scene = new MenuScene("Marina", configure: menu =>
        {
            menu.PackageName = control == "rate" ? setting : "unused";
            menu.Andriod_MoreAppsLink = control == "more" ? setting : "https://unused.example";
        });
        scene.Step();
        // Takes the stretch of the mix before the press and drops it, so the one compared below
        // starts after the press.
        TestClips.Heard(scene.Fixture.Engine);

        (control == "rate" ? (Action)scene.Menu.OnRateUsClick : scene.Menu.OnMoreAppClicks)();

        // A missing package name still opens the store page, with a blank id, while a missing link
        // opens nothing; the click sounds either way. In "odd&id=x" the signs become %26 and %3D,
        // so the whole text stays one id.
        Assert.Equal(opened is null ? [] : [opened], scene.Opened);
        Assert.Equal((Music + 0.25f, Music), TestClips.Heard(scene.Fixture.Engine));
    }

    [Fact]
    public void The_social_buttons_pulse_until_paused_and_then_rest_at_seven_tenths()
    {
        using var scene = new MenuScene("Marina");
        scene.Step();
        var buttons = new[] { scene.Menu.Fb, scene.Menu.Twitter, scene.Menu.youtube };

        scene.Menu.CompanyinfoAnimateButtons();
        scene.RunSeconds(1f);
        // ToList reads the scales at the peak of the pulse. A lazy query would read them after the
        // pause, when they are back at 0.7.
        var pulsed = buttons.Select(MenuScene.ScaleOf).ToList();
        scene.Menu.PauseInfoButtons();
        scene.RunSeconds(1.5f);

        Assert.All(pulsed, scale => Assert.Equal(0.9f, scale, 0.01f));
        // Exactly 0.7 after 1.5 seconds, with no tolerance, shows that the pulse has ended and is
        // not just passing through.
        Assert.All(buttons, button => Assert.Equal(0.7f, MenuScene.ScaleOf(button)));
    }
}
