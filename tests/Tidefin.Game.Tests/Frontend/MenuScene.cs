/*
 * Assembles a main menu in code, so that tests can vary its parts and drive it frame by frame. The
 * constructor makes the fixture first, then sets the frame length, the address recorder and the
 * stored name, and only then builds the services and the menu. One GameData instance is handed to
 * both PersistentDataManager and the menu, and tests reach it through Data. Tests advance time
 * with Step, RunSeconds and PressBack, and read the outcome from Menu, Opened and the filtered log
 * lines.
 */
using System.Numerics;
using Tidefin.Platform;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>
/// The scene-spanning services and a main menu built by hand on a headless engine: the dialogs scaled to nothing
/// under inactive holders, the settings button with its hidden items, the two switches and the three social
/// buttons. Frames are 1/256 s, exact in binary, so game time carries no rounding and a wait of 0.05 s always
/// ends on the first frame past it.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    /// <summary>
    /// A wait of 0.05 s is 12.8 frames, so it ends on frame 13, at 0.05078125 s.
    /// </summary>
    public const float FrameSeconds = 1f / 256f;

    // Each clip holds its own level, so a mix tells which of them sound.
    public static readonly AudioClip MenuMusic = TestClips.Level(1f / 64f, 1f / 64f, 30f, "menu music");
    /// <summary>
    /// The click sounds on the left only and the play sound on the right only, while the music is
    /// on both. Music and click together at full volume give 0.265625 left and 0.015625 right.
    /// </summary>
    public static readonly AudioClip Click = TestClips.Level(0.25f, 0f, 1f, "click");
    public static readonly AudioClip PlaySound = TestClips.Level(0f, 0.5f, 1f, "play");

    /// <summary>
    /// These three have the same white pixels, so a test tells which one a switch shows by
    /// comparing the sprite objects, not their look.
    /// </summary>
    public static readonly Sprite Own = Picture();
    public static readonly Sprite On = Picture();
    public static readonly Sprite Off = Picture();

    private readonly RecordingAddressOpener _opener = new();

    /// <summary>
    /// A null storedName leaves the setting alone, and switchPictures false leaves the four on and
    /// off sprites unassigned. The configure callback runs after the defaults are filled in, so it
    /// can override any of them.
    /// </summary>
    public MenuScene(string? storedName = null, int settingItems = 4, bool switchPictures = true, Action<MainMenuHandler>? configure = null)
    {
        // Both scenes are empty, so the objects under test come from the build methods below, and
        // "LevelSelection" is there only as a place to go.
        Fixture = new GameFixture(
            new SceneDefinition("MainMenu", static _ => { }),
            new SceneDefinition("LevelSelection", static _ => { }));
        Fixture.Host.FrameSeconds = FrameSeconds;
        // The opener is shared static state; replacing it here makes addresses land in Opened.
        GameApp.Opener = _opener;
        if (storedName is not null)
        {
            Settings.SetString("playerName", storedName);
        }

        BuildServices();
        BuildMenu(settingItems, switchPictures, configure);
    }

    public GameFixture Fixture { get; }

    public GameData Data { get; } = new();

    public MainMenuHandler Menu { get; private set; } = null!;

    public IReadOnlyList<string> Opened => _opener.Opened;

    public Button SettingButton => Menu.SettingButton.GetComponent<Button>()!;

    public static GameObject ParentOf(GameObject dialog) => dialog.Transform.Parent!.GameObject;

    public static float ScaleOf(GameObject item) => item.Transform.LocalScale.X;

    /// <summary>
    /// ChangeNamePannel is the holder, not the box, so the scale is read from its first child.
    /// </summary>
    public float NameBoxScale => ScaleOf(Menu.ChangeNamePannel.Transform.GetChild(0).GameObject);

    public void Step(int frames = 1) => Fixture.Step(frames);

    /// <summary>
    /// Rounds to whole frames: 0.3 s is 76.8 frames and runs as 77, while 1.5 s is exactly 384.
    /// </summary>
    public void RunSeconds(float seconds) => Fixture.Step((int)MathF.Round(seconds / FrameSeconds));

    public void PressBack()
    {
        // The second step lets a frame pass with the key up, so that a following call counts as a
        // new press.
        Fixture.Engine.Input.SetKey(Key.Escape, true);
        Step();
        Fixture.Engine.Input.SetKey(Key.Escape, false);
        Step();
    }

    public int SavesOfRecord() => Fixture.Lines(LogLevel.Info).Count(line => line.StartsWith("GameData saved", StringComparison.Ordinal));

    /// <summary>
    /// Keeps only the menu's own messages, in the order logged, so a test can compare the whole
    /// sequence without noise from the services.
    /// </summary>
    public IReadOnlyList<string> MenuLines() =>
        [.. Fixture.Lines(LogLevel.Info).Where(line => line.StartsWith("STRING IS", StringComparison.Ordinal)
            || line is "Empty String" or "not Empty" or "BackButton Pressed"
            || line.StartsWith("Music Status", StringComparison.Ordinal) || line.StartsWith("Effects Status", StringComparison.Ordinal))];

    /// <summary>Gives the stand-in networks the real time they take to fill their first interstitial.</summary>
    public void LetAdvertsLoad()
    {
        // Game time runs first, then the wait blocks for up to ten real seconds. The last step
        // gives the game a frame after the delivery.
        RunSeconds(1.5f);
        Assert.True(StandInPlatform.Current.WaitUntilDelivered(TimeSpan.FromSeconds(10)));
        Step();
    }

    public void Dispose() => Fixture.Dispose();

    private static Sprite Picture() => Sprite.Whole(Texture.Solid(2, 2, 255, 255, 255));

    /// <summary>A dialog scaled to nothing under an inactive holder, as the menu's content lays them out.</summary>
    private static GameObject Dialog(string name)
    {
        // Only the dialog is returned; its holder is reached with ParentOf.
        var holder = new GameObject(name + " holder");
        holder.SetActive(false);
        var dialog = new GameObject(name);
        dialog.Transform.SetParent(holder.Transform);
        dialog.Transform.LocalScale = Vector3.Zero;
        return dialog;
    }

    /// <summary>
    /// Starts with the Own picture, so a switch that was given neither On nor Off can be
    /// recognised.
    /// </summary>
    private static Button Switch(string name) =>
        new GameObject(name).AddComponent<UiImage>(image => image.Sprite = Own).GameObject.AddComponent<Button>();

    private void BuildServices()
    {
        var services = new GameObject("services");
        services.AddComponent<GameManager>();
        services.AddComponent<PersistentDataManager>(store => store.gameData = Data);
        services.AddComponent<EventManager>();
        services.AddComponent<ScoreManager>();
        services.AddComponent<CoinsManager>();
        services.AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = StandInSettings.InterstitialUnit;
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.RewardedAdID = StandInSettings.RewardedUnit;
        });
        TestClips.Catalogue(clips =>
        {
            clips._BackGroundMusicMainMenu = MenuMusic;
            clips._ButtonPressed = Click;
            clips._playButtonSound = PlaySound;
        });
    }

    private void BuildMenu(int settingItems, bool switchPictures, Action<MainMenuHandler>? configure)
    {
        // Takes the holder, unlike the quit and info dialogs below, where the menu is given the
        // scaled dialog itself.
        var nameDialog = ParentOf(Dialog("Name box"));
        var settings = new GameObject("Settings");
        settings.AddComponent<Button>();
        // Items are named from 1, so four give "Setting 1" to "Setting 4", and zero leaves the
        // button without children.
        for (var i = 0; i < settingItems; i++)
        {
            var item = new GameObject($"Setting {i + 1}");
            item.SetActive(false);
            item.Transform.SetParent(settings.Transform);
        }

        Menu = new GameObject("menu").AddComponent<MainMenuHandler>(menu =>
        {
            menu.PackageName = "com.corvane.tidefin";
            menu.Andriod_MoreAppsLink = "https://apps.seastore.example/store/apps/dev?id=Corvane";
            menu.EffectsButton = Switch("Effects");
            menu.MusicButton = Switch("Music");
            if (switchPictures)
            {
                menu.EffectButtonEnable = menu.MusicButtonEnable = On;
                menu.EffectButtonDisable = menu.MusicButtonDisable = Off;
            }

            menu.QuitPannel = Dialog("Quit dialog");
            menu.InfoPannel = Dialog("Info dialog");
            menu.Fb = new GameObject("Fb");
            menu.Twitter = new GameObject("Twitter");
            menu.youtube = new GameObject("youtube");
            menu.PlayButton = new GameObject("Play");
            menu.Logo = new GameObject("Logo");
            menu.SettingButton = settings;
            menu.ChangeNamePannel = nameDialog;
            menu.getname = new GameObject("Name").AddComponent<UiText>();
            menu.setname = new GameObject("Typed name").AddComponent<UiText>();
            menu.Gdata = Data;
            // Last in the callback, so that a test's changes win over the values above.
            configure?.Invoke(menu);
        });
    }
}
