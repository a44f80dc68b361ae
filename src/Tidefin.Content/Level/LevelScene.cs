using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Ending;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Level;

/// <summary>
/// The "GamePlay" scene: the mermaid, the player camera, one cut-scene camera and one tree per level, the
/// light, fog and caustics, and the screens, wired to the level run and the screen controller.
/// </summary>
/// <remarks>
/// The flow of one attempt: the level run switches on the level's tree and cut-scene camera and puts her on
/// the start; the objective is typed while the camera flies over the level; OK confirms the objective
/// (music and click), hides its panel, ends the cut-scene (player camera and controls on) and starts play
/// (clock and level music), in that order.
/// </remarks>
public static class LevelScene
{
    public const float LetterPause = 0.03f;

    /// <summary>Real seconds the win and game-over panels are seen before an advert may cover them.</summary>
    public const double ResultSeenSeconds = 2d;

    public static void Build(GameData gameData)
    {
        WaterLook.Light(fogDensity: 0.02f);
        Physics.Gravity = MermaidBuilder.WaterGravity;

        var mermaid = MermaidBuilder.Build(ChosenSkin.Stored());
        var managers = new GameObject("Level managers");
        var manager = managers.AddComponent<GamePlayManager>();
        var ui = managers.AddComponent<UIManager>();
        var instructions = managers.AddComponent<InstructionManager>();

        // The one read of the hand-over for content; a number with no level is played, and handed over, as the first.
        var number = LevelAttempt.NumberFor(GameManager.Instance.CurrentLevel);
        GameManager.Instance.CurrentLevel = number;

        var props = new Props();
        var builder = new LevelTreeBuilder(props, manager, mermaid.Transform);
        // Only the chosen level is built now; another is built if it is ever switched on.
        var trees = LevelPlans.All.Select(plan => builder.Build(plan, contentsNow: plan.Number == number)).ToArray();
        var attempt = new LevelAttempt(number, trees[LevelNumbers.IndexOf(number)]);

        // On already, so its parts wake, its colliders join the world and its meshes upload while the loading
        // screen is up; the level run switching it on again at the first frame changes nothing.
        attempt.Tree.Root.SetActive(true);
        var playerCamera = PlayerCamera(mermaid.Transform);
        var hud = LevelHud.Build(ui, mermaid.GetComponent<MerMaidController>()!, mermaid.GetComponent<HelicopterController>()!);
        hud.Controls.AddComponent<GoalReadout>(r =>
        {
            r.Text = hud.GoalText;
            r.Mermaid = mermaid.Transform;
            r.Guide = attempt.Tree.Root.GetComponent<LevelGuide>();
        });
        WaterLook.Caustics(mermaid.Transform);
        Wake(mermaid);
        mermaid.AddComponent<FloorShadow>(s =>
        {
            s.Mermaid = mermaid.Transform;
            s.Shadow = Props.Shadow();
        });

        manager.Mermaid = mermaid;
        manager.AllLevels = [.. trees.Select(t => t.Root)];
        manager.EachLevelTimer = [.. trees.Select(t => (float)t.Plan.BudgetSeconds)];
        manager.CutCams = [.. trees.Select(CutSceneCamera)];
        manager.PlayerCam = playerCamera;
        manager.Controls = hud.Controls;
        manager.TimerBox = hud.Clock;
        manager.Score = hud.Score;

        ui.Objectives = [.. trees.Select(t => t.Plan.Objective)];
        ui.Pausepanel = hud.PausePanel;
        ui.GameOverPanel = hud.GameOverPanel;
        ui.LevelupPanel = hud.LevelUpPanel;
        ui.Instructions = instructions;
        ui.Gdata = gameData;

        instructions._text = hud.ObjectiveText;
        instructions.letterPause = LetterPause;
        instructions.OkButton = hud.ObjectiveOk.GameObject;

        managers.AddComponent<LevelStage>(s =>
        {
            s.Hud = hud;
            s.Trees = trees;
            s.Attempt = attempt;
        });
        WireFlow(hud, ui, manager);
        managers.AddComponent<KeyboardPause>(k => k.Hud = hud);
        managers.AddComponent<KeyboardActions>(k =>
        {
            k.Hud = hud;
            k.Mermaid = mermaid.GetComponent<MerMaidController>()!;
        });
        managers.AddComponent<FocusLossPause>(f => f.Hud = hud);
        ClosingScreen.Build(managers, hud.Canvas, ui, attempt);
    }

    private static void WireFlow(LevelHud hud, UIManager ui, GamePlayManager manager)
    {
        var ok = hud.ObjectiveOk.Clicked;
        var hold = manager.Mermaid.AddComponent<FlyOverHold>(h => h.Controller = manager.Mermaid.GetComponent<HelicopterController>()!);
        ok.Add(ui, hold.Release);
        ok.Add(ui, () => hud.ObjectivePanel.SetActive(false));
        ok.Add(ui, ui.GlassBreakSound);
        ok.Add(manager, manager.LevelSetup);

        // Added before the screen controller's own handlers, so the hold is in place when they ask for an advert.
        ui.OnLevelUpEvent.Add(ui, HoldAdverts);
        ui.OnGameOverEvent.Add(ui, HoldAdverts);

        var pausePanel = hud.PausePanel.Transform.Parent!.GameObject;
        ui.OnGamePauseEvent.Add(ui, () => pausePanel.SetActive(true));
        ui.OnLevelUpEvent.Add(ui, () =>
        {
            var score = ScoreManager.Instance.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            hud.LevelUpScore.Text = $"Score {score}";
            hud.Score.Text = score;
        });
    }

    /// <summary>Bubbles from her tail while she thrusts and puffs of sand where she touches the floor.</summary>
    private static void Wake(GameObject mermaid)
    {
        var bubbles = ParticlePool.Build("Tail bubbles", 48, new Material(Shader.Unlit, "Bubble") { Color = new Color(0.86f, 0.97f, 1f, 0.55f) });
        bubbles.Lift = new Vector3(0f, 2.2f, 0f);
        var sand = ParticlePool.Build("Sand puffs", 36, new Material(Shader.Unlit, "Sand puff") { Color = new Color(0.88f, 0.8f, 0.64f, 0.45f) });
        sand.Lift = new Vector3(0f, -0.25f, 0f);
        sand.Swell = 1.4f;
        mermaid.AddComponent<TailBubbles>(t =>
        {
            t.Controller = mermaid.GetComponent<HelicopterController>()!;
            t.Bubbles = bubbles;
            t.Sand = sand;
        });
    }

    private static void HoldAdverts() => StandInPlatform.Current.Overlay.HoldFullScreen(ResultSeenSeconds);

    private static GameObject PlayerCamera(Transform mermaid)
    {
        var camera = WaterLook.Camera("Player camera", 260f, c => c.FieldOfView = 58f);
        camera.SetActive(false);
        camera.AddComponent<PlayerCameraFollow>(f => f.Target = mermaid);
        return camera;
    }

    private static GameObject CutSceneCamera(LevelTree tree)
    {
        var start = tree.StartPosition;
        var goal = tree.StagePositions[^1];
        var middle = (start + goal) / 2f;
        var behindStart = start + new Vector3(0f, PlayerCameraFollow.Height, -PlayerCameraFollow.Distance);
        var camera = WaterLook.Camera($"Cut-scene camera {tree.Plan.Number}", 260f, c => c.Depth = 1f);
        camera.SetActive(false);
        camera.AddComponent<CutSceneFlight>(f =>
        {
            Vector3[] path = [start + new Vector3(-10f, 9f, -24f), middle + new Vector3(14f, 12f, -14f), goal + new Vector3(-8f, 10f, -20f), middle + new Vector3(-12f, 10f, 0f), behindStart];
            f.Path = [.. path.Select(p => tree.Plan.Basin.KeepInside(p, Basin.CurrentFull + 3f))];
            f.Focus = [start + new Vector3(0f, 2f, 0f), middle + new Vector3(0f, 5f, 0f), goal + new Vector3(0f, 4f, 0f), middle + new Vector3(0f, 4f, 0f), start + new Vector3(0f, 0.8f, 0f)];
            f.Seconds = 9f;
        });
        return camera;
    }
}
