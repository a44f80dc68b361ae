using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The level's screens on one canvas: the clock and score, the level's name and the goal the guidance leads to,
/// the objective panel with its typewriter and OK button, the thumb controls with the thrust gauge beside Rise and
/// Dive and the hint for a mermaid at rest, and the pause, game-over and level-up panels in their holders.
/// </summary>
public sealed class LevelHud
{
    private static readonly Vector2 BigButton = new(230f, 84f);

    private LevelHud(Transform canvas) => Canvas = canvas;

    public Transform Canvas { get; }

    public UiText Clock { get; private set; } = null!;

    public UiText Score { get; private set; } = null!;

    public UiText LevelName { get; private set; } = null!;

    public UiText GoalText { get; private set; } = null!;

    public ThrustGauge Gauge { get; private set; } = null!;

    public FloorHint Hint { get; private set; } = null!;

    public GameObject ObjectivePanel { get; private set; } = null!;

    public UiText ObjectiveText { get; private set; } = null!;

    public Button ObjectiveOk { get; private set; } = null!;

    public GameObject Controls { get; private set; } = null!;

    public GameObject PausePanel { get; private set; } = null!;

    public GameObject GameOverPanel { get; private set; } = null!;

    public GameObject LevelUpPanel { get; private set; } = null!;

    public UiText LevelUpScore { get; private set; } = null!;

    /// <summary>
    /// Builds the screens; the buttons call <paramref name="ui"/>'s operations, the controls drive
    /// <paramref name="mermaid"/>, and the gauge and the hint read <paramref name="controller"/>.
    /// </summary>
    public static LevelHud Build(UIManager ui, MerMaidController mermaid, HelicopterController controller)
    {
        var hud = new LevelHud(UiKit.Canvas("Level canvas", sortingOrder: 10).Transform);
        hud.BuildTopBar();
        hud.BuildControls(ui, mermaid);
        hud.BuildThrust(controller);
        hud.BuildObjective(ui);
        hud.BuildPanels(ui);
        return hud;
    }

    private void BuildTopBar()
    {
        var bar = HudKit.Panel(Canvas, "Clock and score", UiAnchor.TopLeft, new Vector2(360f, 96f), new Vector2(24f, 20f));
        HudKit.Label(bar.Transform, "Time label", "TIME", 18f, LevelPalette.TextSoft, UiAnchor.TopLeft, new Vector2(160f, 28f), new Vector2(16f, 16f));
        Clock = HudKit.Label(bar.Transform, "TimerBox", "00:00", 40f, LevelPalette.Gold, UiAnchor.TopLeft, new Vector2(160f, 48f), new Vector2(16f, 40f));
        HudKit.Label(bar.Transform, "Score label", "SCORE", 18f, LevelPalette.TextSoft, UiAnchor.TopLeft, new Vector2(170f, 28f), new Vector2(180f, 16f));
        Score = HudKit.Label(bar.Transform, "Score", "0", 40f, LevelPalette.Text, UiAnchor.TopLeft, new Vector2(170f, 48f), new Vector2(180f, 40f));
        LevelName = HudKit.Label(Canvas, "Level name", "", 26f, LevelPalette.Text, UiAnchor.Top, new Vector2(600f, 40f), new Vector2(0f, 24f));
    }

    /// <summary>The gauge between Rise and Dive and the action buttons, the engine's own readout under it, and the resting hint above Rise.</summary>
    private void BuildThrust(HelicopterController controller)
    {
        const float track = 236f;
        GoalText = HudKit.Label(Controls.Transform, "Goal", "", 24f, LevelPalette.Gold, UiAnchor.Top, new Vector2(640f, 36f), new Vector2(0f, 66f));

        var gauge = HudKit.Box(Controls.Transform, "Thrust gauge", UiAnchor.BottomRight, new Vector2(58f, 258f), new Vector2(-172f, -80f));
        HudKit.Fill(gauge, LevelPalette.Panel, 16f, shadow: true, blocks: false);
        HudKit.Label(gauge.Transform, "Title", "THRUST", 15f, LevelPalette.TextSoft, UiAnchor.Top, new Vector2(90f, 22f), new Vector2(0f, -26f));
        var bar = HudKit.Box(gauge.Transform, "Track", UiAnchor.BottomRight, new Vector2(20f, track), new Vector2(-8f, -11f));
        HudKit.Fill(bar, LevelPalette.DeepWater, 10f, blocks: false);
        var fill = HudKit.Box(bar.Transform, "Fill", UiAnchor.Bottom, new Vector2(20f, 0f));
        HudKit.Fill(fill, LevelPalette.Gold, 10f, blocks: false);

        var floatLine = HudKit.Box(bar.Transform, "Float line", UiAnchor.Bottom, new Vector2(30f, 3f), new Vector2(0f, -ThrustScale.FloatShare * track));
        HudKit.Fill(floatLine, LevelPalette.Coral, 1.5f, blocks: false);
        foreach (var metres in (int[])[4, 8, 12])
        {
            var at = -ThrustScale.HeightShare(metres) * track;
            HudKit.Fill(HudKit.Box(bar.Transform, $"Tick {metres}", UiAnchor.Bottom, new Vector2(12f, 2f), new Vector2(0f, at)), LevelPalette.TextSoft, 1f, blocks: false);
            HudKit.Label(gauge.Transform, $"Mark {metres}", $"{metres}", 15f, LevelPalette.TextSoft, UiAnchor.BottomLeft, new Vector2(26f, 18f), new Vector2(2f, at - 2f));
        }

        var mark = HudKit.Box(bar.Transform, "Her height", UiAnchor.Bottom, new Vector2(32f, 8f));
        HudKit.Fill(mark, LevelPalette.Text, 4f, shadow: true, blocks: false);
        // The controller writes its own readout whenever the thrust changes; until then it shows the thrust it starts with.
        controller.EngineForceText = HudKit.Label(Controls.Transform, "Engine value", "Engine value [ 0 ] ", 15f, LevelPalette.TextSoft, UiAnchor.BottomRight, new Vector2(160f, 22f), new Vector2(-121f, -54f));
        Gauge = gauge.AddComponent<ThrustGauge>(g =>
        {
            g.Controller = controller;
            g.Fill = fill.GetComponent<UiLayout>()!;
            g.Mark = mark.GetComponent<UiLayout>()!;
            g.Track = track;
        });

        var hint = HudKit.Panel(Controls.Transform, "Floor hint", UiAnchor.BottomRight, new Vector2(330f, 78f), new Vector2(-26f, -402f));
        HudKit.Label(hint.Transform, "Title", "Rise to lift off", 25f, LevelPalette.Gold, UiAnchor.Top, new Vector2(310f, 32f), new Vector2(0f, 14f));
        HudKit.Label(hint.Transform, "Keys", "Hold Rise, Space or RT", 18f, LevelPalette.Text, UiAnchor.Top, new Vector2(310f, 26f), new Vector2(0f, 44f));
        hint.AddComponent<Pulse>(p => p.Amount = 0.03f);
        hint.SetActive(false);
        Hint = Controls.AddComponent<FloorHint>(h =>
        {
            h.Controller = controller;
            h.Hint = hint;
        });
    }

    private void BuildControls(UIManager ui, MerMaidController mermaid)
    {
        Controls = new GameObject("Controls");
        Controls.Transform.SetParent(Canvas, keepWorldPose: false);
        Controls.SetActive(false);

        var stickBase = HudKit.Box(Controls.Transform, "Stick", UiAnchor.BottomLeft, new Vector2(230f), new Vector2(44f, -84f));
        HudKit.Fill(stickBase, LevelPalette.ControlGlass, 115f, shadow: true);
        var knob = HudKit.Box(stickBase.Transform, "Knob", UiAnchor.Center, new Vector2(100f));
        HudKit.Fill(knob, new Color(0.95f, 0.98f, 1f, 0.75f), 50f, shadow: true, blocks: false);
        stickBase.AddComponent<OnScreenStick>(s =>
        {
            s.Knob = knob.GetComponent<UiLayout>();
            s.Radius = 80f;
        });

        HudKit.Hold(Controls.Transform, "Thrust up", "Rise", 1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -214f));
        HudKit.Hold(Controls.Transform, "Thrust down", "Dive", -1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -80f));
        HudKit.Button(Controls.Transform, "Attack", "Attack", LevelPalette.ButtonCoral, UiAnchor.BottomRight, new Vector2(112f), new Vector2(-250f, -86f), mermaid, mermaid.Attack);
        HudKit.Button(Controls.Transform, "Spell", "Spell", new Color(0.45f, 0.4f, 0.9f), UiAnchor.BottomRight, new Vector2(112f), new Vector2(-250f, -220f), mermaid, mermaid.Attack2);

        var pause = HudKit.Box(Controls.Transform, "Pause button", UiAnchor.TopRight, new Vector2(84f), new Vector2(-24f, 20f));
        var face = HudKit.Fill(pause, LevelPalette.Panel, 42f, shadow: true);
        HudKit.Fill(HudKit.Box(pause.Transform, "Bar left", UiAnchor.Center, new Vector2(12f, 36f), new Vector2(-11f, 0f)), LevelPalette.Text, 5f, blocks: false);
        HudKit.Fill(HudKit.Box(pause.Transform, "Bar right", UiAnchor.Center, new Vector2(12f, 36f), new Vector2(11f, 0f)), LevelPalette.Text, 5f, blocks: false);
        pause.AddComponent<Button>(b => b.TargetImage = face).Clicked.Add(ui, ui.PauseClick);
    }

    private void BuildObjective(UIManager ui)
    {
        ObjectivePanel = HudKit.Panel(Canvas, "Objective panel", UiAnchor.Bottom, new Vector2(820f, 250f), new Vector2(0f, -78f));
        HudKit.Label(ObjectivePanel.Transform, "Title", "OBJECTIVE", 24f, LevelPalette.Gold, UiAnchor.Top, new Vector2(700f, 34f), new Vector2(0f, 24f));
        ObjectiveText = HudKit.Label(ObjectivePanel.Transform, "Objective text", "", 30f, LevelPalette.Text, UiAnchor.Top, new Vector2(740f, 100f), new Vector2(0f, 62f));
        ObjectiveOk = HudKit.Button(ObjectivePanel.Transform, "ObjectiveOKButton", "OK", LevelPalette.ButtonGold, UiAnchor.Bottom, new Vector2(200f, 72f), new Vector2(0f, -20f), ui, ui.ObjectiveOKButton);
        ObjectiveOk.GameObject.SetActive(false);
    }

    private void BuildPanels(UIManager ui)
    {
        PausePanel = Holder("Pause holder", "Pause panel", "Paused", out var pause);
        HudKit.Button(pause, "Resume", "Resume", LevelPalette.ButtonTeal, UiAnchor.Top, BigButton, new Vector2(0f, 120f), ui, ui.ResumeGame);
        HudKit.Button(pause, "Restart", "Restart", LevelPalette.ButtonGold, UiAnchor.Top, BigButton, new Vector2(0f, 220f), ui, ui.RestartLevel);
        HudKit.Button(pause, "Home", "Home", LevelPalette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 320f), ui, ui.HomePressed);

        GameOverPanel = Holder("Game over holder", "Game over panel", "Time's up!", out var over);
        HudKit.Label(over, "Message", "The tide was faster this time.", 26f, LevelPalette.TextSoft, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        HudKit.Button(over, "Restart", "Try again", LevelPalette.ButtonGold, UiAnchor.Top, BigButton, new Vector2(0f, 200f), ui, ui.RestartLevel);
        HudKit.Button(over, "Home", "Home", LevelPalette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 300f), ui, ui.HomePressed);

        // The level-up panel's fourth child is its "next" control: the last level hides it.
        LevelUpPanel = Holder("Level up holder", "Level up panel", "Level complete!", out var up);
        LevelUpScore = HudKit.Label(up, "Score", "", 28f, LevelPalette.Gold, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        HudKit.Button(up, "Home", "Home", LevelPalette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 200f), ui, ui.HomePressed);
        HudKit.Button(up, "Next", "Next", LevelPalette.ButtonTeal, UiAnchor.Top, BigButton, new Vector2(0f, 300f), ui, ui.LevelUpNext);
    }

    /// <summary>A dimmed full-screen holder, hidden, with a titled panel in it; returns the panel, whose first child is the title.</summary>
    private GameObject Holder(string holderName, string panelName, string title, out Transform panel)
    {
        var holder = HudKit.Box(Canvas, holderName, UiAnchor.Stretch, Vector2.Zero);
        HudKit.Fill(holder, LevelPalette.Backdrop);
        var box = HudKit.Box(holder.Transform, panelName, UiAnchor.Center, new Vector2(540f, 440f));
        HudKit.Fill(box, LevelPalette.Panel, 34f, shadow: true);
        HudKit.Label(box.Transform, "Title", title, 46f, LevelPalette.Gold, UiAnchor.Top, new Vector2(480f, 64f), new Vector2(0f, 36f));
        holder.SetActive(false);
        panel = box.Transform;
        return box;
    }
}
