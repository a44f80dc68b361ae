using System.Globalization;
using System.Numerics;
using Tidefin.Platform;

namespace Tidefin.Game.Tests.Frontend;

/// <summary>
/// The scene-spanning services on a start scene, and a level selection screen built by hand each time its scene
/// loads: ten level buttons named "1" to "10" at scale 0, the first pressable, nine lock pictures, the two texts,
/// the watch-video control with its badge child, and the pop-up panel. Frames are 1/256 s, exact in binary.
/// </summary>
internal sealed class LevelSelectionRig : IDisposable
{
    public const float FrameSeconds = 1f / 256f;
    public const float ClickLevel = 0.25f;

    public LevelSelectionRig(int levelCompleted = 0, int? firstTime = null, int score = 0, int coins = 0, bool rewardedFills = true)
    {
        Fixture = new GameFixture(
            new SceneDefinition("Start", static _ => { }),
            new SceneDefinition("LevelSelection", _ => Screen = BuildScreen()),
            new SceneDefinition("Loading", static _ => { }),
            new SceneDefinition("MainMenu", static _ => { }));
        Fixture.Host.FrameSeconds = FrameSeconds;
        Data.LevelCompleted = levelCompleted;
        if (firstTime is { } value)
        {
            Settings.SetInt("FirstTime", value);
        }

        Settings.SetInt("Score", score);
        Settings.SetInt("Coins", coins);
        BuildServices(rewardedFills);
        Fixture.Step();
    }

    public GameFixture Fixture { get; }

    public GameData Data { get; } = new();

    /// <summary>The screen of the latest visit.</summary>
    public LevelSelectionHandler Screen { get; private set; } = null!;

    public string SceneName => Fixture.Engine.Scenes.Current.Name;

    public GameObject Badge => Screen.WatchVideoBtn.Transform.GetChild(0).GameObject;

    public IEnumerable<EventList> RewardedVideoLists =>
        [EventManager.Instance.OnRewardedVideoAvaliable, EventManager.Instance.OnRewardedVideoNotAvaliable, EventManager.Instance.OnRewardedVideoCompleted];

    public void Step(int frames = 1) => Fixture.Step(frames);

    public void RunSeconds(float seconds) => Fixture.Host.RunSeconds(seconds);

    /// <summary>Moves to the scene and runs the frame that loads it and the new scene's first frame.</summary>
    public void Visit(string scene)
    {
        GameManager.Instance.ChangeScene(scene);
        Step(2);
    }

    /// <summary>Gives the stand-in networks the real time they take to fill, and lets their answers in.</summary>
    public void LetAdvertsLoad(float seconds = 1.5f)
    {
        RunSeconds(seconds);
        Assert.True(StandInPlatform.Current.WaitUntilDelivered(TimeSpan.FromSeconds(10)), "The stand-in callbacks did not arrive in time.");
        Step();
    }

    /// <summary>True when the click clip sounds in the next stretch of the mix.</summary>
    public bool ClickHeard() => TestClips.Heard(Fixture.Engine).Left == ClickLevel;

    public void Dispose() => Fixture.Dispose();

    private void BuildServices(bool rewardedFills)
    {
        var services = new GameObject("services");
        services.AddComponent<GameManager>();
        services.AddComponent<EventManager>();
        services.AddComponent<ScoreManager>();
        services.AddComponent<CoinsManager>();
        services.AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = StandInSettings.InterstitialUnit;
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.RewardedAdID = rewardedFills ? StandInSettings.RewardedUnit : "";
            ads.SecondaryGameId = rewardedFills ? StandInSettings.SecondGameId : "";
        });
        TestClips.Catalogue(clips => clips._ButtonPressed = TestClips.Level(ClickLevel, 0f, 1f, "click"));
    }

    private LevelSelectionHandler BuildScreen()
    {
        var popUp = new GameObject("PopUp");
        var buttons = new Button[LevelNumbers.Count];
        var locks = new UiImage[LevelNumbers.Count - 1];
        for (var level = 1; level <= LevelNumbers.Count; level++)
        {
            var item = new GameObject(level.ToString(CultureInfo.InvariantCulture));
            item.Transform.SetParent(popUp.Transform);
            item.Transform.LocalScale = Vector3.Zero;
            buttons[level - 1] = item.AddComponent<Button>(b => b.Interactable = level == 1);
            if (level > 1)
            {
                var picture = new GameObject("Lock");
                picture.Transform.SetParent(item.Transform);
                locks[level - 2] = picture.AddComponent<UiImage>();
            }
        }

        var watch = new GameObject("Watch video");
        new GameObject("Badge").Transform.SetParent(watch.Transform);
        return new GameObject("screen").AddComponent<LevelSelectionHandler>(screen =>
        {
            screen.LockArray = locks;
            screen.LevelButtons = buttons;
            screen.ScoreText = new GameObject("Score").AddComponent<UiText>();
            screen.CoinsText = new GameObject("Coins").AddComponent<UiText>();
            screen.WatchVideoBtn = watch;
            screen.PopUp = popUp;
            screen.Gdata = Data;
        });
    }
}
