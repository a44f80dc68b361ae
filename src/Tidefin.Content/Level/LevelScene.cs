using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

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

    public static void Build(GameData gameData)
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Palette.Fog;
        rendering.FogDensity = 0.02f;
        rendering.AmbientColor = Palette.Ambient;
        Physics.Gravity = MermaidBuilder.WaterGravity;

        var sun = new GameObject("Sunlight");
        sun.Transform.Rotation = Rotations.FromEuler(62f, 30f, 0f);
        sun.AddComponent<DirectionalLight>(light =>
        {
            light.Color = Palette.Sunlight;
            light.Intensity = 0.72f;
        });

        var mermaid = MermaidBuilder.Build(MermaidSkin.All[0]);
        var managers = new GameObject("Level managers");
        var manager = managers.AddComponent<GamePlayManager>();
        var ui = managers.AddComponent<UIManager>();
        var instructions = managers.AddComponent<InstructionManager>();

        var props = new Props();
        var builder = new LevelTreeBuilder(props, manager, mermaid.Transform);
        var trees = LevelPlans.All.Select(builder.Build).ToArray();
        var playerCamera = PlayerCamera(mermaid.Transform);
        var hud = LevelHud.Build(ui, mermaid.GetComponent<MerMaidController>()!);
        Caustics(mermaid.Transform);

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
        });
        WireFlow(hud, ui, manager);
        managers.AddComponent<KeyboardPause>(k => k.Hud = hud);
    }

    private static void WireFlow(LevelHud hud, UIManager ui, GamePlayManager manager)
    {
        var ok = hud.ObjectiveOk.Clicked;
        ok.Add(ui, () => hud.ObjectivePanel.SetActive(false));
        ok.Add(ui, ui.GlassBreakSound);
        ok.Add(manager, manager.LevelSetup);

        var pausePanel = hud.PausePanel.Transform.Parent!.GameObject;
        ui.OnGamePauseEvent.Add(ui, () => pausePanel.SetActive(true));
        ui.OnLevelUpEvent.Add(ui, () =>
        {
            var score = ScoreManager.Instance.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            hud.LevelUpScore.Text = $"Score {score}";
            hud.Score.Text = score;
        });
    }

    private static GameObject PlayerCamera(Transform mermaid)
    {
        var camera = new GameObject("Player camera");
        camera.SetActive(false);
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = Palette.Fog;
            c.FarClip = 260f;
            c.FieldOfView = 58f;
        });
        AddUnderwater(camera);
        camera.AddComponent<PlayerCameraFollow>(f => f.Target = mermaid);
        return camera;
    }

    private static GameObject CutSceneCamera(LevelTree tree)
    {
        var start = tree.StartPosition;
        var goal = tree.StagePositions[^1];
        var middle = (start + goal) / 2f;
        var behindStart = start + new Vector3(0f, PlayerCameraFollow.Height, -PlayerCameraFollow.Distance);
        var camera = new GameObject($"Cut-scene camera {tree.Plan.Number}");
        camera.SetActive(false);
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = Palette.Fog;
            c.FarClip = 260f;
            c.Depth = 1f;
        });
        AddUnderwater(camera);
        camera.AddComponent<CutSceneFlight>(f =>
        {
            f.Path = [start + new Vector3(-10f, 9f, -24f), middle + new Vector3(14f, 12f, -14f), goal + new Vector3(-8f, 10f, -20f), middle + new Vector3(-12f, 10f, 0f), behindStart];
            f.Focus = [start + new Vector3(0f, 2f, 0f), middle + new Vector3(0f, 5f, 0f), goal + new Vector3(0f, 4f, 0f), middle + new Vector3(0f, 4f, 0f), start + new Vector3(0f, 0.8f, 0f)];
            f.Seconds = 9f;
        });
        return camera;
    }

    private static void AddUnderwater(GameObject camera) =>
        camera.AddComponent<UnderwaterEffect>(e => e.m_UnderwaterShader = UnderwaterShader.Instance);

    private static void Caustics(Transform mermaid)
    {
        const float size = 26f;
        const int cells = 4;
        var caustics = new GameObject("Caustics");
        caustics.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        caustics.AddComponent<Projector>(p =>
        {
            p.Orthographic = true;
            p.OrthographicSize = size;
            p.FarClip = 140f;
            p.Material.Color = Palette.Caustic;
        });
        caustics.AddComponent<AnimatedProjector>(a =>
        {
            a.fps = 10f;
            a.frames = CausticFrames.Make(16, 128, cells);
        });
        caustics.AddComponent<FollowFromAbove>(f =>
        {
            f.Target = mermaid;
            f.Grid = 2f * size / cells;
        });
    }
}
