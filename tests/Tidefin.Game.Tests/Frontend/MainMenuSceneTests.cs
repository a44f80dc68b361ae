/*
 * Starts the game with its own content, lets the splash lead to the main menu, then works the menu
 * as a player would and checks dialogs, stored settings, opened addresses and log lines. Every
 * test begins with AtMenu and goes on through Click or PressKey, which run enough frames for the
 * effects to finish. Values that a later step changes are read into locals at the right moment and
 * asserted at the end. The fixture is created per test and disposed after it, while the handlers
 * are looked up afresh through static searches.
 */
using System.Numerics;
using Tidefin.Content.Frontend;
using Tidefin.Content.Look;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>The game's own "MainMenu" scene, reached through the splash and played with the pointer and the keyboard.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    private const string StorePage = "https://apps.seastore.example/store/apps/details?id=";

    private readonly GameFixture _fixture = GameFixture.WithGameContent();

    public void Dispose() => _fixture.Dispose();

    private static MainMenuHandler Menu => EngineObject.FindFirst<MainMenuHandler>()!;

    /// <summary>
    /// Single throws unless exactly one active button has the name, so a hidden item must be
    /// revealed first: "Music" is found only after "Settings" has been clicked.
    /// </summary>
    private static Button ButtonNamed(string name) =>
        EngineObject.FindAll<Button>().Single(button => button.GameObject.Name == name && button.GameObject.ActiveInHierarchy);

    private static bool Shows(string text) => EngineObject.FindAll<UiText>().Any(label => label.Text == text && label.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The name has to be stored before the splash ends, because the menu decides from it whether
    /// to open the name dialog. Passing null stores nothing, and the dialog then opens by itself.
    /// </summary>
    private void AtMenu(string? storedName)
    {
        if (storedName is not null)
        {
            Settings.SetString("playerName", storedName);
        }

        // Up to 600 frames are allowed for the splash; the 0.6 s afterwards lets the menu settle
        // before a test reads it.
        Assert.True(_fixture.Host.RunUntil(() => _fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        _fixture.Host.RunSeconds(0.6f);
    }

    /// <summary>Presses and lets go of the pointer over the middle of the button, then lets what it started play out.</summary>
    private void Click(string name, float thenSeconds = 0.6f)
    {
        var button = ButtonNamed(name);
        var centre = new Vector2(button.Rect.CenterX, button.Rect.CenterY);
        // Press and release go to the same point on separate frames, so the interface sees the
        // button go down and then come up over it. The centre is worked out once, before the press
        // can change the layout.
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: true);
        _fixture.Step();
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: false);
        _fixture.Step();
        _fixture.Host.RunSeconds(thenSeconds);
    }

    private void PressKey(Key key)
    {
        _fixture.Engine.Input.SetKey(key, true);
        _fixture.Step();
        _fixture.Engine.Input.SetKey(key, false);
        _fixture.Host.RunSeconds(0.6f);
    }

    [Fact]
    public void The_menu_is_the_real_one_with_its_settings_items_hidden_and_its_dialogs_shut()
    {
        AtMenu("Marina");
        var menu = Menu;

        Assert.DoesNotContain(EngineObject.FindAll<UiText>(), label => label.Text.Contains("A stand-in for the screen", StringComparison.Ordinal));
        Assert.Equal(["Music", "Effects", "About", "Leaderboard", "Options"], menu.SettingButton.Transform.Children.Select(child => child.GameObject.Name));
        Assert.All(menu.SettingButton.Transform.Children, child => Assert.False(child.GameObject.ActiveSelf));
        // The scaled object and the switched one differ by dialog. Quit and information panels are
        // scaled and their parents are switched, while the name field refers to the switched
        // holder and its first child is scaled.
        Assert.All([menu.QuitPannel, menu.InfoPannel, menu.ChangeNamePannel.Transform.GetChild(0).GameObject], panel => Assert.Equal(Vector3.Zero, panel.Transform.LocalScale));
        Assert.All([menu.QuitPannel.Transform.Parent!.GameObject, menu.InfoPannel.Transform.Parent!.GameObject, menu.ChangeNamePannel], holder => Assert.False(holder.ActiveSelf));
        Assert.Equal("Marina", menu.getname.Text);
        Assert.All([menu.Fb, menu.Twitter, menu.youtube], social => Assert.Equal(0.7f, social.Transform.LocalScale.X));
    }

    [Fact]
    public void A_name_typed_into_the_dialog_that_opens_at_start_is_shown_stored_and_saved()
    {
        AtMenu(storedName: null);
        // Read before typing, since Enter closes the dialog and the evidence that it opened
        // unasked would be gone.
        var opened = Menu.ChangeNamePannel.ActiveSelf;

        foreach (var letter in "Marina")
        {
            _fixture.Engine.Input.AddTypedCharacter(letter);
        }

        // One frame lets the dialog take in the typed letters before Enter confirms them.
        _fixture.Step();
        PressKey(Key.Enter);

        Assert.True(opened);
        Assert.False(Menu.ChangeNamePannel.ActiveSelf);
        Assert.Equal(("Marina", "Marina"), (Menu.getname.Text, Settings.GetString("playerName")));
        // The match spans two neighbouring fields of the saved text, so it depends on their order
        // as well as their values.
        Assert.Contains("\"PlayerName\":\"Marina\",\"SetPlayerName\":true", Settings.GetString("GameData"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Rate us", StorePage + "com.corvane.tidefin")]
    [InlineData("More games", "https://apps.seastore.example/store/apps/dev?id=Corvane")]
    [InlineData("Icon advert", StorePage + "com.corvane.reefrally")]
    public void The_store_links_and_the_icon_advert_open_their_pages(string button, string address)
    {
        AtMenu("Marina");

        Click(button);

        Assert.Equal(address, GameApp.LastAddressAsked);
        Assert.Empty(_fixture.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_settings_items_switch_music_off_and_open_the_information_with_the_version_and_its_pulsing_social_links()
    {
        AtMenu("Marina");
        var music = Menu.MusicButton;

        Click("Settings");
        // Counted straight after the first click, while the items are out; the five match the
        // names listed in the test of the closed menu.
        var shown = Menu.SettingButton.Transform.Children.Count(child => child.GameObject.ActiveSelf);
        Click("Music");
        var musicPicture = music.TargetImage!.OverrideSprite;
        Click("About");
        var infoOpen = Menu.InfoPannel.Transform.Parent!.GameObject.ActiveSelf;
        var versionShown = Shows($"Version {GameVersion.Text}");
        // Sampled with the information open. At rest the scale is 0.7, so a value between 0.71 and
        // 0.9 proves the link is moving, and the last assertion proves that closing the panel puts
        // it back to exactly 0.7.
        var pulse = Menu.Fb.Transform.LocalScale.X;
        Click("Like us");
        var opened = GameApp.LastAddressAsked;
        Click("Info close");

        Assert.Equal(5, shown);
        // The logged line joins the label and the value without a space.
        Assert.Contains("Music StatusFalse", _fixture.Log.Lines);
        Assert.False(SoundManager.Instance!.MusicEnabled);
        Assert.Same(Icons.Crossed(Icon.Music), musicPicture);
        Assert.True(infoOpen);
        Assert.True(versionShown);
        Assert.InRange(pulse, 0.71f, 0.9f);
        Assert.Equal("https://friends.example/corvane.games", opened);
        Assert.False(Menu.InfoPannel.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(0.7f, Menu.Fb.Transform.LocalScale.X);
    }

    [Fact]
    public void The_back_key_opens_the_quit_dialog_and_closes_it_and_the_information_in_turn()
    {
        AtMenu("Marina");
        var quit = Menu.QuitPannel.Transform.Parent!.GameObject;
        var info = Menu.InfoPannel.Transform.Parent!.GameObject;

        PressKey(Key.Escape);
        var first = (quit.ActiveSelf, info.ActiveSelf);
        PressKey(Key.Escape);
        var second = (quit.ActiveSelf, info.ActiveSelf);
        // Opened by a direct call instead of clicks, so that the third Escape meets an open
        // information panel and a shut quit dialog. It must close the first without opening the
        // second.
        Menu.InfoPanelOpen();
        _fixture.Host.RunSeconds(0.6f);
        PressKey(Key.Escape);

        Assert.Equal((true, false), first);
        Assert.Equal((false, false), second);
        Assert.Equal((false, false), (quit.ActiveSelf, info.ActiveSelf));
        // Three presses, three lines: the menu itself handled every Escape, including those that
        // closed something.
        Assert.Equal(3, _fixture.Log.CountOf("BackButton Pressed"));
    }

    [Fact]
    public void Sharing_shows_the_text_on_the_sheet_whose_copy_control_puts_it_on_the_clipboard()
    {
        AtMenu("Marina");

        Click("Share");
        var shownText = Shows("I'm swimming through ten underwater levels in Tidefin. Dive in with me! " + StorePage + "com.corvane.tidefin https://ios-apps.example/app/tidefin");
        // Waits only 0.2 s because the label reading as copied is temporary; 1.5 s later the
        // control must show its first label again.
        Click("Copy", thenSeconds: 0.2f);
        var copied = (GameApp.Clipboard.Text, Shows(ShareSheet.CopiedLabel));
        _fixture.Host.RunSeconds(1.5f);
        var copyAgain = Shows(ShareSheet.CopyLabel);
        Click("Close");

        Assert.True(shownText);
        Assert.StartsWith("I'm swimming through ten underwater levels in Tidefin.", copied.Text, StringComparison.Ordinal);
        // The first element takes the name Text from the property it was read from; the second
        // comes from a method call, which gives no name, hence Item2.
        Assert.True(copied.Item2);
        Assert.True(copyAgain);
        Assert.DoesNotContain(EngineObject.FindAll<ShareSheet>(), sheet => sheet.Sheet.Holder.ActiveSelf);
        Assert.Empty(_fixture.Lines(LogLevel.Error));
    }
}
