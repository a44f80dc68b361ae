/*
 * Checks the menu handler's dialogs, its back key and its settings list on a MenuScene, where time
 * moves only when the test steps it. Most actions are direct calls to the handler, followed by
 * enough time for the animation and then by a look at active flags, scales, settings and log
 * lines. A closing dialog shrinks first and is switched off afterwards, so checking too early
 * finds it still active. The settings list is followed frame by frame instead, through
 * WatchSettings.
 */
namespace Tidefin.Game.Tests.Frontend;

public sealed class MainMenuTests
{
    /// <summary>
    /// Changes are seen only once a frame, so measured times may be off by one and a half frames
    /// either way.
    /// </summary>
    private const float Tolerance = MenuScene.FrameSeconds * 1.5f;

    /// <summary>The numbers of the items shown, "1,2", or "-" for none.</summary>
    private static string ShownItems(GameObject settings)
    {
        // The number is the last character of the item's name, so this works for single digits
        // only.
        var shown = settings.Transform.Children.Where(child => child.GameObject.ActiveSelf).Select(child => child.GameObject.Name[^1]);
        return shown.Any() ? string.Join(",", shown) : "-";
    }

    /// <summary>Presses, then steps until the button takes presses again, noting every change with its time after the press.</summary>
    private static List<(float After, string Shown, bool Pressable)> WatchSettings(MenuScene scene)
    {
        var pressedAt = Time.GameTime;
        var changes = new List<(float, string, bool)>();
        // Both start as null, which equals no real state, so the state right after the press is
        // recorded as the first entry.
        string? shown = null;
        bool? pressable = null;
        scene.Menu.SettingBuittonButtonClickListener();
        // The limit on frames keeps a button that never comes back from hanging the test.
        for (var frame = 0; frame < 200; frame++)
        {
            var nowShown = ShownItems(scene.Menu.SettingButton);
            var nowPressable = scene.SettingButton.Enabled;
            if (nowShown != shown || nowPressable != pressable)
            {
                changes.Add((Time.GameTime - pressedAt, nowShown, nowPressable));
                (shown, pressable) = (nowShown, nowPressable);
            }

            // Checked after recording, so the list ends with the entry in which the button is
            // pressable again.
            if (nowPressable)
            {
                break;
            }

            scene.Step();
        }

        return changes;
    }

    [Theory]
    [InlineData(null, true, "")]
    [InlineData("", true, "")]
    [InlineData("Marina", false, "Marina")]
    public void The_name_dialog_opens_at_start_only_while_no_name_is_stored(string? stored, bool opens, string shown)
    {
        using var scene = new MenuScene(stored);

        // Long enough for an opening dialog to grow to full scale.
        scene.RunSeconds(0.3f);

        Assert.Equal((opens, opens ? 1f : 0f, shown), (scene.Menu.ChangeNamePannel.ActiveSelf, scene.NameBoxScale, scene.Menu.getname.Text));
    }

    [Theory]
    [InlineData(null, "", "", "STRING IS....|Empty String")]
    [InlineData("Old", "", "Old", "STRING IS....|Empty String")]
    [InlineData(null, "Marina", "Marina", "STRING IS....Marina|not Empty")]
    [InlineData("Old", "  ", "  ", "STRING IS....  |not Empty")]
    public void Confirming_the_name_stores_only_a_non_empty_one_and_always_sets_time_running(string? stored, string typed, string storedAfter, string lines)
    {
        using var scene = new MenuScene(stored);
        scene.Step();
        // With a name stored the dialog stays shut at start, so it is opened here for those rows.
        scene.Menu.ChangeNameButtonClick();
        scene.RunSeconds(0.3f);
        scene.Menu.setname.Text = typed;
        // Time is stopped only after the dialog has opened, as the opening needs running time.
        // GetName must then set the scale back to 1 for the closing to play.
        Time.TimeScale = 0f;

        scene.Menu.GetName();

        // Length alone decides: two spaces count as a name.
        var accepted = typed.Length > 0;
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(lines.Split('|'), scene.MenuLines());
        // The label takes the typed text even when it is refused. With "Old" stored and nothing
        // typed, the label goes blank while the setting keeps "Old".
        Assert.Equal((typed, storedAfter), (scene.Menu.getname.Text, Settings.GetString("playerName")));
        Assert.Equal((accepted ? typed : null, accepted, accepted ? 1 : 0), (scene.Data.PlayerName, scene.Data.SetPlayerName, scene.SavesOfRecord()));
        if (accepted)
        {
            Assert.Contains($"\"PlayerName\":\"{typed}\",\"SetPlayerName\":true", Settings.GetString("GameData"), StringComparison.Ordinal);
        }

        // An accepted name leaves the dialog active at 0.45 seconds, still shrinking, and inactive
        // by 0.55. A refused one leaves it open at full scale.
        scene.RunSeconds(0.45f);
        Assert.True(scene.Menu.ChangeNamePannel.ActiveSelf);
        scene.RunSeconds(0.1f);
        Assert.Equal((!accepted, accepted ? 0f : 1f), (scene.Menu.ChangeNamePannel.ActiveSelf, scene.NameBoxScale));
    }

    [Fact]
    public void The_name_dialog_back_control_closes_it_without_taking_the_name()
    {
        using var scene = new MenuScene();
        // No name is stored, so the dialog has opened by itself by now.
        scene.RunSeconds(0.3f);
        scene.Menu.setname.Text = "Marina";

        scene.Menu.nameBackButton();
        scene.RunSeconds(0.55f);

        Assert.False(scene.Menu.ChangeNamePannel.ActiveSelf);
        // HasKey tells a name that was never written from one stored as an empty text.
        Assert.Equal(("", false, 0), (scene.Menu.getname.Text, Settings.HasKey("playerName"), scene.SavesOfRecord()));
    }

    [Theory]
    [InlineData(true, false, 1, false, false)]
    [InlineData(true, true, 1, false, true)]
    [InlineData(false, true, 1, false, false)]
    [InlineData(false, false, 1, false, true)]
    // While it shrinks a dialog still counts as open: a second press closes it again rather than opening another.
    [InlineData(true, false, 2, false, false)]
    [InlineData(false, true, 2, false, false)]
    public void The_back_key_closes_the_information_dialog_else_the_quit_dialog_else_opens_the_quit_dialog(
        bool infoOpen, bool quitOpen, int presses, bool infoAfter, bool quitAfter)
    {
        using var scene = new MenuScene("Marina");
        // The menu's first frame runs before any dialog is opened.
        scene.Step();
        if (infoOpen)
        {
            scene.Menu.InfoPanelOpen();
        }

        if (quitOpen)
        {
            scene.Menu.QuitPanelOpen();
        }

        // Lets the opened dialogs reach full size, so the first back press meets a settled state.
        scene.RunSeconds(0.6f);

        // No time is run between the presses, so a second one arrives while the dialog is still
        // shrinking.
        for (var i = 0; i < presses; i++)
        {
            scene.PressBack();
        }

        scene.RunSeconds(0.6f);

        Assert.Equal(Enumerable.Repeat("BackButton Pressed", presses), scene.MenuLines());
        var info = scene.Menu.InfoPannel;
        var quit = scene.Menu.QuitPannel;
        // The parent is switched on and off while the panel itself is scaled, so both are checked.
        // With both dialogs open, one press shuts the information and leaves the quit dialog up.
        Assert.Equal((infoAfter, quitAfter), (MenuScene.ParentOf(info).ActiveSelf, MenuScene.ParentOf(quit).ActiveSelf));
        Assert.Equal((infoAfter ? 1f : 0f, quitAfter ? 1f : 0f), (MenuScene.ScaleOf(info), MenuScene.ScaleOf(quit)));
    }

    /// <summary>
    /// Each item takes 0.05 seconds and the button comes back 0.05 after the last, so three items
    /// end at 0.2 and none at 0.05.
    /// </summary>
    public static TheoryData<int, string, string> SettingsSequences => new()
    {
        // items; changes after the first press, then after the second: seconds after the press, items shown, pressable
        { 3, "0 - no; 0.05 1 no; 0.1 1,2 no; 0.15 1,2,3 no; 0.2 1,2,3 yes", "0 1,2,3 no; 0.05 1,2 no; 0.1 1 no; 0.15 - no; 0.2 - yes" },
        { 1, "0 - no; 0.05 1 no; 0.1 1 yes", "0 1 no; 0.05 - no; 0.1 - yes" },
        { 0, "0 - no; 0.05 - yes", "0 - no; 0.05 - yes" },
    };

    [Theory]
    [MemberData(nameof(SettingsSequences))]
    public void The_settings_button_reveals_its_items_in_order_and_hides_them_last_first(int items, string reveal, string hide)
    {
        using var scene = new MenuScene("Marina", settingItems: items);
        scene.Step();

        // The order matters: the second press hides what the first one revealed.
        foreach (var expected in new[] { reveal, hide })
        {
            var changes = WatchSettings(scene);

            var wanted = expected.Split("; ").Select(change => change.Split(' ')).ToList();
            // The sequences are compared whole before the times, because Zip below would silently
            // drop the extra entries of a longer list.
            Assert.Equal(wanted.Select(change => (change[1], change[2])), changes.Select(change => (change.Shown, change.Pressable ? "yes" : "no")));
            Assert.All(wanted.Zip(changes), pair =>
            {
                var seconds = float.Parse(pair.First[0], System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(pair.Second.After, seconds - Tolerance, seconds + Tolerance);
            });
        }
    }
}
