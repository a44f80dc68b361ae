/*
 * Drives the level and skin selection scenes of the full game content on a headless engine, and
 * checks what they show, store and load. Each test starts from AtLevelSelection, acts through
 * Click, Open or PlayOn, and reads the outcome from live engine objects, GameManager and Settings.
 * The lookups search the running engine rather than a given scene, so a value that belongs to one
 * screen has to be read before the next one is opened. A skin is stepped through on
 * VehicleSelection, stored under ChosenSkin.Key by Next, and recognised in GamePlay by the texture
 * the mermaid wears.
 */
using System.Numerics;
using Tidefin.Content.Frontend;
using Tidefin.Content.Mermaid;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>The game's own level and skin selection scenes, reached and pressed as a player does.</summary>
public sealed class SelectionScreensTests
{
    private static string SceneName(GameFixture fixture) => fixture.Engine.Scenes.Current.Name;

    /// <summary>
    /// Single throws when no button or more than one bears the name, so a missing or doubled button
    /// fails the test at the lookup.
    /// </summary>
    private static Button Named(string name) => EngineObject.FindAll<Button>().Single(button => button.GameObject.Name == name);

    /// <summary>
    /// Takes the first direct child that carries a UiText; text nested deeper is not looked at, and
    /// a button without such a child throws.
    /// </summary>
    private static string Label(string buttonName) => Named(buttonName).Transform.Children.Select(child => child.GameObject.GetComponent<UiText>()).First(text => text is not null)!.Text;

    private static string ShownSkin() => EngineObject.FindFirst<SkinChoice>()!.SkinName.Text;

    /// <summary>Which dot is lit, counting the skins in their own order.</summary>
    private static int LitDot() => EngineObject.FindFirst<SkinChoice>()!.Dots.ToList().FindIndex(dot => dot.Color == Tidefin.Content.Look.Palette.Gold);

    /// <summary>Presses and lets go of the pointer over the button of that name, a frame each.</summary>
    private static void Click(GameFixture fixture, string name)
    {
        var button = Named(name);
        // The centre is worked out once, so the release lands on the same point even if the press
        // moves or resizes the button.
        var centre = new Vector2(button.Rect.CenterX, button.Rect.CenterY);
        fixture.Engine.Ui.SetPointer(centre, primaryDown: true);
        // The step between the two pointer states lets the UI see the pointer down; without it
        // only the release would reach a frame.
        fixture.Step();
        fixture.Engine.Ui.SetPointer(centre, primaryDown: false);
        fixture.Step();
    }

    /// <summary>The game from a save with these levels won and this skin kept, on the level selection once its tiles have popped in.</summary>
    private static GameFixture AtLevelSelection(int completed = 0, string? storedSkin = null)
    {
        var fixture = GameFixture.WithGameContent();
        // Doubled braces are literal braces in an interpolated string, so completed = 3 stores a
        // record that begins {"LevelCompleted":3. It is written before the frames that lead to the
        // main menu are run.
        Settings.SetString("GameData", $"{{\"LevelCompleted\":{completed},\"TotalScores\":0,\"Coins\":0,\"PlayerName\":\"Marina\",\"SetPlayerName\":true}}");
        // Null leaves the key unwritten, which the Back test needs when it asserts that no skin
        // was kept.
        if (storedSkin is not null)
        {
            Settings.SetString(ChosenSkin.Key, storedSkin);
        }

        // The result is asserted, so a menu not reached within 600 frames fails here and not as a
        // puzzling lookup error later.
        Assert.True(fixture.Host.RunUntil(() => SceneName(fixture) == "MainMenu", 600));
        fixture.Step();
        Open(fixture, "LevelSelection");
        fixture.Host.RunSeconds(2.1f);
        return fixture;
    }

    /// <summary>
    /// Asks GameManager for the scene directly, with no button involved, and steps two frames so
    /// that callers find the new scene's objects.
    /// </summary>
    private static void Open(GameFixture fixture, string scene)
    {
        GameManager.Instance.ChangeScene(scene);
        fixture.Step(2);
    }

    /// <summary>The skin whose painted texture the level's mermaid wears.</summary>
    private static string Worn()
    {
        // Takes the first textured mesh below the object tagged "Player", paints every skin afresh
        // and compares pixel for pixel. The answer therefore rests on what is drawn, not on a
        // stored name; Single throws if no skin matches or if two look alike.
        var mermaid = GameObject.FindWithTag("Player")!;
        var texture = Descendants(mermaid.Transform).Select(part => part.GameObject.GetComponent<MeshVisual>()?.Material?.MainTexture).First(t => t is not null)!;
        return MermaidSkin.All.Single(skin => skin.Paint().Pixels.AsSpan().SequenceEqual(texture.Pixels)).Name;
    }

    /// <summary>
    /// Depth first, each parent before its own children, with the root left out: a root holding A
    /// (with child A1) and B gives A, A1, B.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform root) => root.Children.SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// The button leads through the Loading scene, so this waits up to 600 frames for GamePlay and
    /// then steps once more before the level is inspected.
    /// </summary>
    private static void PlayOn(GameFixture fixture, string button)
    {
        Click(fixture, button);
        Assert.True(fixture.Host.RunUntil(() => SceneName(fixture) == "GamePlay", 600));
        fixture.Step();
    }

    [Fact]
    public void With_three_levels_won_the_tiles_show_ticks_numbers_and_locks_and_only_an_open_level_takes_a_click()
    {
        // Three wins mean levels 1 to 3 are ticked, level 4 is open but not won, and levels 5 to
        // 10 are locked.
        using var fixture = AtLevelSelection(completed: 3);
        var tiles = EngineObject.FindFirst<LevelSelectionHandler>()!.LevelButtons;

        var numbers = string.Concat(tiles.Select(tile => tile.Transform.GetChild(0).GameObject.GetComponent<UiText>()!.Enabled ? "1" : "-"));
        // The first tile is skipped, so this string has nine characters for levels 2 to 10: three
        // open, then six locked.
        var locks = string.Concat(tiles.Skip(1).Select(tile => tile.Transform.Find("Lock")!.GameObject.GetComponent<UiImage>()!.Enabled ? "L" : "."));
        // A tick is told by whether the "Won" child exists, unlike numbers and locks, which are
        // told by their Enabled flag.
        var ticks = string.Concat(tiles.Select(tile => tile.Transform.Find("Won") is null ? "-" : "1"));
        // The locked tile is clicked first because a click on the open one leaves the scene; the
        // scene name is taken in between for the same reason.
        Click(fixture, "5");
        fixture.Step();
        var afterLocked = SceneName(fixture);
        Click(fixture, "4");
        fixture.Step();

        Assert.Equal(("1111------", "...LLLLLL", "111-------"), (numbers, locks, ticks));
        Assert.Equal("LevelSelection", afterLocked);
        Assert.Equal((4, "Loading"), (GameManager.Instance.CurrentLevel, SceneName(fixture)));
    }

    [Fact]
    public void Controls_that_do_nothing_are_not_there_or_dimmed_and_the_keys_pass_them_by()
    {
        using var fixture = AtLevelSelection();
        // Names are collected as strings now, since the next line replaces this scene and its
        // buttons.
        var levelControls = EngineObject.FindAll<Button>().Select(button => button.GameObject.Name).ToList();
        Open(fixture, "VehicleSelection");
        fixture.Step();
        var watch = Named("Watch video");
        var reached = new HashSet<string>();
        // Tab goes down and up in separate frames so that each round is a new key press. Twelve
        // rounds collect the names the focus lands on, or "none" when nothing holds it.
        for (var i = 0; i < 12; i++)
        {
            fixture.Engine.Input.SetKey(Key.Tab, true);
            fixture.Step();
            fixture.Engine.Input.SetKey(Key.Tab, false);
            fixture.Step();
            reached.Add(fixture.Engine.Ui.Focus.Focused?.GameObject.Name ?? "none");
        }

        Click(fixture, "Watch video");

        Assert.DoesNotContain("Next", levelControls);
        Assert.False(watch.Interactable);
        Assert.Equal(watch.DisabledTint, watch.StateTint);
        Assert.Contains("Next", reached);
        Assert.DoesNotContain("Watch video", reached);
        // OfType drops the nulls from parts without text, so only real labels are checked for an
        // alpha below one half.
        Assert.All(Descendants(watch.Transform).Select(part => part.GameObject.GetComponent<UiText>()).OfType<UiText>(), text => Assert.True(text.Color.A < 0.5f, $"{text.Text} is not dimmed"));
        Assert.DoesNotContain("watch video Clicked", fixture.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_skin_chosen_before_any_level_is_worn_in_level_1_and_still_in_level_2_after_a_win()
    {
        using var fixture = AtLevelSelection();
        Click(fixture, "Skins");
        fixture.Step();
        var next = Label("Next");
        var first = ShownSkin();
        Click(fixture, "Right");
        var second = ShownSkin();

        PlayOn(fixture, "Next");
        var inLevel1 = (GameManager.Instance.CurrentLevel, Worn());
        // The win is made by raising the record by hand, not by playing level 1 to its end; one
        // completed level opens tile 2.
        PersistentDataManager.instance.gameData.LevelCompleted = 1;
        Open(fixture, "LevelSelection");
        fixture.Host.RunSeconds(2.1f);
        PlayOn(fixture, "2");

        Assert.Equal(("Play level 1", MermaidSkin.All[0].Name, MermaidSkin.All[1].Name), (next, first, second));
        Assert.Equal(MermaidSkin.All[1].Name, Settings.GetString(ChosenSkin.Key));
        Assert.Equal((1, MermaidSkin.All[1].Name), inLevel1);
        Assert.Equal((2, MermaidSkin.All[1].Name), (GameManager.Instance.CurrentLevel, Worn()));
    }

    /// <summary>
    /// A current level of 0 makes Next go to level 1, while 3 and 7 stay as they are. Keeping skin
    /// 0 tests the wrap: Left gives (0 + count - 1) % count, the last skin.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Play level 1", 1)]
    [InlineData(2, 3, "Play level 3", 3)]
    [InlineData(0, 7, "Play level 7", 7)]
    public void The_skin_selection_opens_on_the_kept_skin_steps_round_from_it_and_next_names_the_level_it_goes_to(int kept, int current, string label, int levelAfter)
    {
        using var fixture = AtLevelSelection(storedSkin: MermaidSkin.All[kept].Name);
        // Set before the scene opens, because the label on Next is made from it.
        GameManager.Instance.CurrentLevel = current;
        Open(fixture, "VehicleSelection");
        var opened = (ShownSkin(), LitDot());
        var count = MermaidSkin.All.Count;

        Click(fixture, "Left");
        var left = (ShownSkin(), LitDot());
        // One step Left and two steps Right end one past the kept skin, which is the skin Next
        // must store.
        Click(fixture, "Right");
        Click(fixture, "Right");
        var right = ShownSkin();
        var nextLabel = Label("Next");
        Click(fixture, "Next");

        Assert.Equal((MermaidSkin.All[kept].Name, kept), opened);
        Assert.Equal((MermaidSkin.All[(kept + count - 1) % count].Name, (kept + count - 1) % count), left);
        Assert.Equal(MermaidSkin.All[(kept + 1) % count].Name, right);
        Assert.Equal((label, levelAfter, right), (nextLabel, GameManager.Instance.CurrentLevel, Settings.GetString(ChosenSkin.Key)));
        Assert.Equal("Loading", SceneName(fixture));
    }

    [Fact]
    public void Her_skin_is_painted_once_a_run_the_menus_swimmer_the_skin_selection_and_the_level_wear_the_one_texture()
    {
        var worn = new List<Texture>();
        // Each round has its own fixture, disposed at the end of the round, while the list keeps
        // both textures for the final check that a new run paints anew.
        for (var run = 0; run < 2; run++)
        {
            using var fixture = AtLevelSelection(storedSkin: MermaidSkin.All[1].Name);
            Open(fixture, "MainMenu");
            var inMenu = SkinOnShow();
            Open(fixture, "VehicleSelection");
            var onPedestal = SkinOnShow();
            var offered = EngineObject.FindFirst<VehicleSelectionHandler>()!.textures;
            PlayOn(fixture, "Next");

            Assert.Same(inMenu, onPedestal);
            // This second look happens in GamePlay, after PlayOn, so it compares the level's
            // mermaid with the one on the pedestal.
            Assert.Same(onPedestal, SkinOnShow());
            Assert.Equal(MermaidSkin.All.Count, offered.Distinct().Count());
            Assert.Equal($"Mermaid skin {MermaidSkin.All[1].Name}", inMenu.Name);
            worn.Add(inMenu);
        }

        Assert.NotSame(worn[0], worn[1]);
    }

    /// <summary>The texture on the one mermaid in the scene, whichever screen shows her.</summary>
    private static Texture SkinOnShow() => EngineObject.FindAll<MeshSkinning>().Single().GetComponent<MeshVisual>()!.Material!.MainTexture!;

    [Fact]
    public void A_kept_skin_she_no_longer_has_is_said_and_she_wears_the_first()
    {
        // "Seafoam" has to stay a name that no entry of MermaidSkin.All uses, or the fallback is
        // not exercised.
        using var fixture = AtLevelSelection(storedSkin: "Seafoam");

        Click(fixture, "1");
        Assert.True(fixture.Host.RunUntil(() => SceneName(fixture) == "GamePlay", 600));
        fixture.Step();

        Assert.Equal(MermaidSkin.All[0].Name, Worn());
        Assert.Contains($"The stored skin \"Seafoam\" is not one of hers; she wears {MermaidSkin.All[0].Name}.", fixture.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Back_on_the_skin_selection_returns_to_the_level_selection_without_keeping_the_skin_on_show()
    {
        using var fixture = AtLevelSelection();
        Open(fixture, "VehicleSelection");

        // Right changes only the skin on show; the missing key at the end proves that neither the
        // step nor Back wrote it.
        Click(fixture, "Right");
        Click(fixture, "Back");
        fixture.Step();

        Assert.Equal("LevelSelection", SceneName(fixture));
        Assert.False(Settings.HasKey(ChosenSkin.Key));
    }
}
