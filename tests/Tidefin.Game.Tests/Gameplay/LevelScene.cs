/*
 * Builds by hand the services and level objects that gameplay tests need, on a headless engine
 * whose four named scenes are empty. The constructor makes the fixture, sets the frame length,
 * creates the record, then adds the services and, unless only services are wanted, the level.
 * PersistentDataManager and UIManager are handed the same GameData instance, which tests reach
 * through Data. Level numbers start at 1 and arrays at 0, so level n is Trees[n - 1] and
 * EachLevelTimer[n - 1].
 */
using System.Numerics;
using Tidefin.Platform;

namespace Tidefin.Game.Tests.Gameplay;

/// <summary>
/// The scene-spanning services and a level scene of ten small level trees, each with its start position,
/// built by hand on a headless engine whose frames are a quarter second, so ticks land on exact frames.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary floating point, so four frames add up to precisely one second.
    /// FramesPerSecond has to remain the inverse of this value, or RunSeconds runs the wrong time.
    /// </summary>
    public const float FrameSeconds = 0.25f;
    public const int FramesPerSecond = 4;

    // Only the typewriter's click sounds on the left channel, so the mix counts clicks.
    public const float ClickLevel = 1f / 256f;

    /// <summary>
    /// With servicesOnly, configure and cutCams are ignored, Play, Ui, Typewriter and Mermaid stay
    /// null, CutCams stays empty and Trees holds ten nulls.
    /// </summary>
    public LevelScene(int currentLevel, Action<GamePlayManager>? configure = null, int cutCams = 10, int levelCompleted = 0, bool servicesOnly = false, IFolderSync? folderSync = null)
    {
        // The scenes build nothing; they exist so that a change to one of these names has
        // somewhere to go.
        SceneDefinition[] scenes =
        [
            new SceneDefinition("GamePlay", static _ => { }),
            new SceneDefinition("MainMenu", static _ => { }),
            new SceneDefinition("LevelSelection", static _ => { }),
            new SceneDefinition("Loading", static _ => { }),
        ];
        Fixture = folderSync is null ? new GameFixture(scenes) : GameFixture.WithFolderSync(folderSync, scenes);
        // Has to come before any step a test makes, since the frame counts in Step and RunSeconds
        // assume this length.
        Fixture.Host.FrameSeconds = FrameSeconds;
        Data = new GameData { LevelCompleted = levelCompleted };
        BuildServices(currentLevel);
        if (!servicesOnly)
        {
            BuildLevel(cutCams, configure);
        }
    }

    public GameFixture Fixture { get; }

    public GameData Data { get; }

    public GamePlayManager Play { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public InstructionManager Typewriter { get; private set; } = null!;

    public GameObject[] Trees { get; } = new GameObject[10];

    public GameObject[] CutCams { get; private set; } = [];

    public GameObject Mermaid { get; private set; } = null!;

    public int LevelUps { get; private set; }

    public int GameOvers { get; private set; }

    /// <summary>
    /// Every level gets its own point, so a position tells which level placed the mermaid: level 3
    /// starts at (3, -3, 6).
    /// </summary>
    public static Vector3 StartOf(int levelNumber) => new(levelNumber, -levelNumber, 2f * levelNumber);

    /// <summary>
    /// Budgets differ by level too, 101 for level 1 up to 110 for level 10, so a timer that reads
    /// the wrong index shows.
    /// </summary>
    public static float BudgetOf(int levelNumber) => 100f + levelNumber;

    public static string ObjectiveOf(int levelNumber) => "Objective " + levelNumber;

    /// <summary>
    /// For a panel made by Panel this returns its holder, the object that is switched off at the
    /// start.
    /// </summary>
    public static GameObject ParentOf(GameObject panel) => panel.Transform.Parent!.GameObject;

    public void Step(int frames = 1) => Fixture.Step(frames);

    public void RunSeconds(int seconds) => Fixture.Step(seconds * FramesPerSecond);

    /// <summary>
    /// Counts saves by the start of their log line, so rewording that message would turn this count
    /// to zero.
    /// </summary>
    public int SavesOfRecord() => Fixture.Lines(LogLevel.Info).Count(line => line.StartsWith("GameData saved", StringComparison.Ordinal));

    /// <summary>Lines of scores handed to the leaderboard, in order.</summary>
    public IReadOnlyList<string> ScoresPosted() =>
        [.. Fixture.Lines(LogLevel.Info).Where(line => line.StartsWith("Game services: reporting", StringComparison.Ordinal))];

    public static bool AdvertShowing => StandInPlatform.Current.Overlay.FullScreen is not null;

    /// <summary>Gives the stand-in networks the real time they take to fill their first interstitial.</summary>
    public void LetAdvertsLoad() => Fixture.Host.RunUntil(() => false, 3 * FramesPerSecond);

    public void Dispose() => Fixture.Dispose();

    /// <summary>
    /// The holder is inactive while the panel itself is left active, so showing a panel means
    /// activating its parent.
    /// </summary>
    private static GameObject Panel(string name, int children = 0)
    {
        var holder = new GameObject(name + " holder");
        holder.SetActive(false);
        var panel = new GameObject(name);
        panel.Transform.SetParent(holder.Transform);
        for (var i = 0; i < children; i++)
        {
            new GameObject($"{name} child {i}").Transform.SetParent(panel.Transform);
        }

        return panel;
    }

    private static GameObject Inactive(string name)
    {
        var item = new GameObject(name);
        item.SetActive(false);
        return item;
    }

    private void BuildServices(int currentLevel)
    {
        var services = new GameObject("services");
        services.AddComponent<GameManager>(manager => manager.CurrentLevel = currentLevel);
        services.AddComponent<ScoreManager>();
        // The same instance later goes to the UIManager as Gdata, so a level raised by one is seen
        // by the other.
        services.AddComponent<PersistentDataManager>(store => store.gameData = Data);
        services.AddComponent<EventManager>();
        services.AddComponent<CoinsManager>();
        services.AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = StandInSettings.InterstitialUnit;
            ads.RewardedAdID = StandInSettings.RewardedUnit;
            ads.SecondaryGameId = StandInSettings.SecondGameId;
        });
        services.AddComponent<PlayGamesScript>(board => board.LeaderBoardId = StandInSettings.LeaderboardId);
        TestClips.Catalogue(clips => clips.typewritterEfect = TestClips.Level(ClickLevel, 0f, 60f, "click"));
    }

    private void BuildLevel(int cutCams, Action<GamePlayManager>? configure)
    {
        for (var i = 0; i < Trees.Length; i++)
        {
            // All trees start switched off, each with its own "StartPosition" object beneath it,
            // so the tag alone does not tell the levels apart.
            Trees[i] = Inactive($"Level {i + 1}");
            var start = new GameObject($"Start {i + 1}") { Tag = "StartPosition" };
            start.Transform.SetParent(Trees[i].Transform);
            start.Transform.Position = StartOf(i + 1);
        }

        // cutCams may be below ten, even 0 for an empty array, to lay out a run in which some
        // levels have no cut camera.
        CutCams = [.. Enumerable.Range(1, cutCams).Select(level => Inactive($"Cut camera {level}"))];
        Mermaid = new GameObject("Mermaid") { Tag = "Player" };
        var typing = new GameObject("objective");
        var typed = typing.AddComponent<UiText>();
        var okButton = Inactive("OK");
        Typewriter = typing.AddComponent<InstructionManager>(typewriter =>
        {
            typewriter._text = typed;
            // Half a second is two frames at this frame length, so letters fall on whole frames.
            typewriter.letterPause = 0.5f;
            typewriter.OkButton = okButton;
        });

        var screens = new GameObject("screens");
        // Built after the typewriter, which it is handed as Instructions.
        Ui = screens.AddComponent<UIManager>(ui =>
        {
            ui.Objectives = [.. Enumerable.Range(1, 10).Select(ObjectiveOf)];
            ui.GameOverPanel = Panel("Game over");
            ui.LevelupPanel = Panel("Level up", children: 5);
            ui.Pausepanel = Panel("Pause");
            ui.Instructions = Typewriter;
            ui.Gdata = Data;
        });
        // Counting listeners let a test assert how often each event was raised, not merely that it
        // was.
        Ui.OnLevelUpEvent.Add(Ui, () => LevelUps++);
        Ui.OnGameOverEvent.Add(Ui, () => GameOvers++);

        Play = new GameObject("level run").AddComponent<GamePlayManager>(play =>
        {
            play.EachLevelTimer = [.. Enumerable.Range(1, 10).Select(BudgetOf)];
            play.TimerBox = new GameObject("timer").AddComponent<UiText>();
            play.Score = new GameObject("score").AddComponent<UiText>();
            play.AllLevels = Trees;
            play.Mermaid = Mermaid;
            play.Controls = Inactive("Controls");
            play.CutCams = CutCams;
            play.PlayerCam = Inactive("Player camera");
            // Runs last, so a test can override any of the defaults set above it.
            configure?.Invoke(play);
        });
    }
}
