/*
 * Moves through the menu, an advert, level selection and play with the keyboard, and checks that
 * an open dialog keeps Escape from the menu behind it. Tap sends a key and Focused tells where the
 * focus has gone, so the key tests read it between taps. The Escape tests use the pointer only to
 * open something, then look at both the dialog's state and the menu's "BackButton Pressed" log
 * line. AtMenu must come first in each test, since the handlers exist only once the splash has
 * given way.
 */
using System.Numerics;
using CorvaneCrossPromotion;
using Tidefin.Content.Frontend;
using Tidefin.Content.Preferences;
using Tidefin.Platform;
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>The game's own menu and the screens after it, played with keys alone, and the dialogs that take their back key.</summary>
public sealed class MenuKeysTests : IDisposable
{
    private readonly GameFixture _fixture = GameFixture.WithGameContent();

    public void Dispose() => _fixture.Dispose();

    private static MainMenuHandler Menu => EngineObject.FindFirst<MainMenuHandler>()!;

    /// <summary>
    /// Null when no control has the focus, which is what play is expected to leave behind.
    /// </summary>
    private static string? Focused => GameEngine.Current.Ui.Focus.Focused?.GameObject.Name;

    /// <summary>
    /// Takes the scaled panel, not its holder: the parent is the object that is switched on and
    /// off.
    /// </summary>
    private static bool IsOpen(GameObject dialogPanel) => dialogPanel.Transform.Parent!.GameObject.ActiveSelf;

    private void AtMenu(string? name = "Marina")
    {
        if (name is not null)
        {
            Settings.SetString("playerName", name);
        }

        Assert.True(_fixture.Host.RunUntil(() => _fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        _fixture.Host.RunSeconds(0.6f);
    }

    /// <summary>
    /// The press lasts one frame. A wait of 0 leaves the running to the caller's RunUntil, which
    /// can then catch the moment a scene opens.
    /// </summary>
    private void Tap(Key key, float thenSeconds = 0.3f)
    {
        _fixture.Engine.Input.SetKey(key, true);
        _fixture.Step();
        _fixture.Engine.Input.SetKey(key, false);
        _fixture.Host.RunSeconds(thenSeconds);
    }

    private void Click(string name)
    {
        var button = EngineObject.FindAll<Button>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        var centre = new Vector2(button.Rect.CenterX, button.Rect.CenterY);
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: true);
        _fixture.Step();
        _fixture.Engine.Ui.SetPointer(centre, primaryDown: false);
        _fixture.Host.RunSeconds(0.6f);
    }

    [Fact]
    public void The_keys_alone_lead_from_the_menu_to_play_and_into_level_1_and_press_its_ok()
    {
        AtMenu();

        Tap(Key.Down);
        var first = Focused;
        Tap(Key.Enter, thenSeconds: 0f);
        Assert.True(_fixture.Host.RunUntil(() => _fixture.Engine.Scenes.Current.Name == "LevelSelection", 300));
        // Read as soon as the scene opens, before the advert can be closed.
        var advert = StandInPlatform.Current.Overlay.FullScreen is not null;
        // The Close control is expected to hold the focus once the closing time is over; the extra
        // 0.2 s is a margin. Enter then presses it and the level buttons get the focus back.
        _fixture.Host.RunSeconds((float)ShowingAd.InterstitialCloseSeconds + 0.2f);
        var onAdvert = Focused;
        Tap(Key.Enter);
        _fixture.Host.RunSeconds(0.6f);
        var onLevels = Focused;
        Tap(Key.Enter);
        // Tabs until "Next" has the focus, so the test does not depend on how many controls lie
        // between. The limit of 20 ends the loop if it is never reached.
        for (var i = 0; i < 20 && Focused != "Next"; i++)
        {
            Tap(Key.Tab, thenSeconds: 0.05f);
        }

        Tap(Key.Enter, thenSeconds: 0f);
        Assert.True(_fixture.Host.RunUntil(() => _fixture.Engine.Scenes.Current.Name == "GamePlay", 1200));
        // The button appears some time after the scene opens, so its visibility is awaited and two
        // more frames let the focus move to it.
        Assert.True(_fixture.Host.RunUntil(() => UIManager.instance.Instructions.OkButton.ActiveInHierarchy, 2000));
        _fixture.Step(2);
        var onOk = Focused;
        Tap(Key.Enter);

        Assert.Equal(("Play", true, "Close", "1", "ObjectiveOKButton"), (first, advert, onAdvert, onLevels, onOk));
        Assert.Equal(1, GameManager.Instance.CurrentLevel);
        Assert.True(GamePlayManager.Instance.Controls.ActiveSelf);
        Assert.Null(Focused);
    }

    [Fact]
    public void A_name_typed_then_tab_right_and_enter_presses_ok_and_is_kept()
    {
        AtMenu(name: null);

        foreach (var letter in "Marina")
        {
            _fixture.Engine.Input.AddTypedCharacter(letter);
        }

        _fixture.Step();
        // Tab leaves the text entry for "Name back", and Right moves from there to its neighbour
        // "Name OK". Enter on the latter must keep the name.
        Tap(Key.Tab);
        var afterTab = Focused;
        Tap(Key.Right);
        var afterRight = Focused;
        Tap(Key.Enter, thenSeconds: 0.8f);

        Assert.Equal(("Name back", "Name OK"), (afterTab, afterRight));
        Assert.Equal(("Marina", "Marina"), (Menu.getname.Text, Settings.GetString("playerName")));
        Assert.False(Menu.ChangeNamePannel.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_share_sheet_alone_and_the_quit_dialog_behind_stays_shut()
    {
        AtMenu();
        Click("Share");
        var sheet = EngineObject.FindFirst<ShareSheet>()!;
        var shown = sheet.Sheet.Holder.ActiveSelf;

        Tap(Key.Escape, thenSeconds: 0.7f);

        Assert.True(shown);
        Assert.False(sheet.Sheet.Holder.ActiveSelf);
        Assert.False(IsOpen(Menu.QuitPannel));
        // The missing log line shows that the menu never received the key, which a shut quit
        // dialog alone would not prove.
        Assert.DoesNotContain("BackButton Pressed", _fixture.Log.Lines);
    }

    [Fact]
    public void Escape_closes_the_house_advert_alone_and_the_quit_dialog_behind_stays_shut()
    {
        AtMenu();
        // The picture comes from the pool in real time, which a loaded machine can make longer than 2,000 quick frames.
        _fixture.StepUntil(() => RemoteAdFetch.Instance.AdReadyToBeDisplayed && EngineObject.FindAll<Button>().Any(b => b.GameObject.Name == "Free game" && b.GameObject.ActiveInHierarchy), "the house advert's control shows");
        Click("Free game");
        var shown = RemoteAdFetch.Instance.AdCanvas.GameObject.ActiveSelf;

        // Waits longer than for the other dialogs before checking that the advert's canvas is off.
        Tap(Key.Escape, thenSeconds: 1.2f);

        Assert.True(shown);
        Assert.False(RemoteAdFetch.Instance.AdCanvas.GameObject.ActiveSelf);
        Assert.False(IsOpen(Menu.QuitPannel));
        Assert.DoesNotContain("BackButton Pressed", _fixture.Log.Lines);
    }

    [Fact]
    public void The_settings_item_opens_the_settings_which_escape_closes_without_the_menu_seeing_the_key()
    {
        AtMenu();
        Click("Settings");
        Click("Options");
        var dialog = EngineObject.FindFirst<SettingsDialog>()!;
        var opened = dialog.IsOpen;

        Tap(Key.Escape, thenSeconds: 0.7f);
        var closed = !dialog.IsOpen;
        // With the settings shut, the same key must reach the menu again. Exactly one log line
        // over both presses shows that the first was kept from it.
        Tap(Key.Escape);

        Assert.True(opened);
        Assert.True(closed);
        Assert.True(IsOpen(Menu.QuitPannel));
        Assert.Single(_fixture.Log.Lines, line => line == "BackButton Pressed");
    }
}
