/*
 * Builds the level's UI tree once and keeps handles to the parts that other code changes while the
 * level runs. Build makes the canvas, then four private steps hang their parts on it and fill the
 * properties, which stay null until their step has run. Button presses go straight to the UI
 * manager's or the mermaid's methods, so this class holds no play state. The controls, the OK
 * button and the three full-screen holders start switched off, and it is left to other code to
 * show them.
 */
using System.Numerics;
using Tidefin.Content.Visuals;
using Tidefin.Engine;

namespace Tidefin.Content.Hud;

/// <summary>
/// The level's screens on one canvas: the clock and score, the level's name, the objective panel with its
/// typewriter and OK button, the thumb controls, and the pause, game-over and level-up panels in their holders.
/// </summary>
public sealed class LevelHud
{
    /// <summary>
    /// Shared by the stacked panel buttons, whose tops are 100 apart: at 84 high that leaves a gap
    /// of 16. A taller button needs wider steps in BuildPanels too.
    /// </summary>
    private static readonly Vector2 BigButton = new(230f, 84f);

    /// <summary>
    /// Private, so a HUD comes only from Build, which goes on to fill the remaining properties.
    /// </summary>
    private LevelHud(Transform canvas) => Canvas = canvas;

    public Transform Canvas { get; }

    public UiText Clock { get; private set; } = null!;

    public UiText Score { get; private set; } = null!;

    public UiText LevelName { get; private set; } = null!;

    /// <summary>
    /// Left switched on by the build, unlike the other panels, and it has no dimmed holder round
    /// it.
    /// </summary>
    public GameObject ObjectivePanel { get; private set; } = null!;

    public UiText ObjectiveText { get; private set; } = null!;

    public Button ObjectiveOk { get; private set; } = null!;

    /// <summary>
    /// One parent for the stick, the action buttons and the pause button, so a single switch shows
    /// or hides them together. KeyboardPause also reads its state: Escape pauses only while this is
    /// on.
    /// </summary>
    public GameObject Controls { get; private set; } = null!;

    /// <summary>
    /// The inner panel, not the dimmed holder that is switched on and off. Whether it is showing
    /// must be read from its parent, as KeyboardPause does; the panel's own flag stays on.
    /// </summary>
    public GameObject PausePanel { get; private set; } = null!;

    public GameObject GameOverPanel { get; private set; } = null!;

    public GameObject LevelUpPanel { get; private set; } = null!;

    public UiText LevelUpScore { get; private set; } = null!;

    /// <summary>Builds the screens; the buttons call <paramref name="ui"/>'s operations, and the controls drive <paramref name="mermaid"/>.</summary>
    public static LevelHud Build(UIManager ui, MerMaidController mermaid)
    {
        var hud = new LevelHud(Ui.UiKit.Canvas("Level canvas", sortingOrder: 10).Transform);
        hud.BuildTopBar();
        hud.BuildControls(ui, mermaid);
        hud.BuildObjective(ui);
        hud.BuildPanels(ui);
        return hud;
    }

    /// <summary>
    /// Two columns share the 360-wide bar: time spans 16 to 176 and score 180 to 350. The level's
    /// name hangs on the canvas itself, so it stays centred at the top whatever the bar's size.
    /// </summary>
    private void BuildTopBar()
    {
        var bar = UiKit.Panel(Canvas, "Clock and score", UiAnchor.TopLeft, new Vector2(360f, 96f), new Vector2(24f, 20f));
        UiKit.Label(bar.Transform, "Time label", "TIME", 18f, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(160f, 28f), new Vector2(16f, 16f));
        Clock = UiKit.Label(bar.Transform, "TimerBox", "00:00", 40f, Palette.Gold, UiAnchor.TopLeft, new Vector2(160f, 48f), new Vector2(16f, 40f));
        UiKit.Label(bar.Transform, "Score label", "SCORE", 18f, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(170f, 28f), new Vector2(180f, 16f));
        Score = UiKit.Label(bar.Transform, "Score", "0", 40f, Palette.Text, UiAnchor.TopLeft, new Vector2(170f, 48f), new Vector2(180f, 40f));
        LevelName = UiKit.Label(Canvas, "Level name", "", 26f, Palette.Text, UiAnchor.Top, new Vector2(600f, 40f), new Vector2(0f, 24f));
    }

    private void BuildControls(UIManager ui, MerMaidController mermaid)
    {
        Controls = new GameObject("Controls");
        Controls.Transform.SetParent(Canvas, keepWorldPose: false);
        // Switched off before anything is hung on it, so no control is active until play turns the
        // whole group on.
        Controls.SetActive(false);

        // The corner radius is half the side, 115 of 230 here and 50 of 100 for the knob, which
        // makes both round.
        var stickBase = UiKit.Box(Controls.Transform, "Stick", UiAnchor.BottomLeft, new Vector2(230f), new Vector2(44f, -84f));
        UiKit.Fill(stickBase, Palette.ControlGlass, 115f, shadow: true);
        var knob = UiKit.Box(stickBase.Transform, "Knob", UiAnchor.Center, new Vector2(100f));
        UiKit.Fill(knob, new Color(0.95f, 0.98f, 1f, 0.75f), 50f, shadow: true, blocks: false);
        stickBase.AddComponent<OnScreenStick>(s =>
        {
            s.Knob = knob.GetComponent<UiLayout>();
            s.Radius = 80f;
        });

        // Rise and Dive are the same kind of control with opposite values, 1 and -1. Dive sits 80
        // up and is 124 high, so Rise at 214 clears it by 10.
        UiKit.Hold(Controls.Transform, "Thrust up", "Rise", 1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -214f));
        UiKit.Hold(Controls.Transform, "Thrust down", "Dive", -1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -80f));
        // These call the same two methods as the keys and gamepad in KeyboardActions, so a change
        // to either method reaches all three inputs.
        UiKit.Button(Controls.Transform, "Attack", "Attack", Palette.ButtonCoral, UiAnchor.BottomRight, new Vector2(112f), new Vector2(-190f, -86f), mermaid, mermaid.Attack);
        UiKit.Button(Controls.Transform, "Spell", "Spell", new Color(0.45f, 0.4f, 0.9f), UiAnchor.BottomRight, new Vector2(112f), new Vector2(-190f, -220f), mermaid, mermaid.Attack2);

        // Put together by hand because its face is two drawn bars instead of a caption. Each bar
        // is 12 wide and centred 11 off the middle, leaving a gap of 10.
        var pause = UiKit.Box(Controls.Transform, "Pause button", UiAnchor.TopRight, new Vector2(84f), new Vector2(-24f, 20f));
        var face = UiKit.Fill(pause, Palette.Panel, 42f, shadow: true);
        UiKit.Fill(UiKit.Box(pause.Transform, "Bar left", UiAnchor.Center, new Vector2(12f, 36f), new Vector2(-11f, 0f)), Palette.Text, 5f, blocks: false);
        UiKit.Fill(UiKit.Box(pause.Transform, "Bar right", UiAnchor.Center, new Vector2(12f, 36f), new Vector2(11f, 0f)), Palette.Text, 5f, blocks: false);
        pause.AddComponent<Button>(b => b.TargetImage = face).Clicked.Add(ui, ui.PauseClick);
    }

    private void BuildObjective(UIManager ui)
    {
        ObjectivePanel = UiKit.Panel(Canvas, "Objective panel", UiAnchor.Bottom, new Vector2(820f, 250f), new Vector2(0f, -78f));
        UiKit.Label(ObjectivePanel.Transform, "Title", "OBJECTIVE", 24f, Palette.Gold, UiAnchor.Top, new Vector2(700f, 34f), new Vector2(0f, 24f));
        ObjectiveText = UiKit.Label(ObjectivePanel.Transform, "Objective text", "", 30f, Palette.Text, UiAnchor.Top, new Vector2(740f, 100f), new Vector2(0f, 62f));
        ObjectiveOk = UiKit.Button(ObjectivePanel.Transform, "ObjectiveOKButton", "OK", Palette.ButtonGold, UiAnchor.Bottom, new Vector2(200f, 72f), new Vector2(0f, -20f), ui, ui.ObjectiveOKButton);
        // Hidden on its own while the panel round it stays on, so the text can be seen before
        // there is anything to press.
        ObjectiveOk.GameObject.SetActive(false);
    }

    /// <summary>
    /// Each Holder call gives the same panel twice: as the object kept in the property and as the
    /// transform its contents are hung on. Contents start at 120, below the title, which ends at
    /// 100.
    /// </summary>
    private void BuildPanels(UIManager ui)
    {
        PausePanel = Holder("Pause holder", "Pause panel", "Paused", out var pause);
        UiKit.Button(pause, "Resume", "Resume", Palette.ButtonTeal, UiAnchor.Top, BigButton, new Vector2(0f, 120f), ui, ui.ResumeGame);
        UiKit.Button(pause, "Restart", "Restart", Palette.ButtonGold, UiAnchor.Top, BigButton, new Vector2(0f, 220f), ui, ui.RestartLevel);
        UiKit.Button(pause, "Home", "Home", Palette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 320f), ui, ui.HomePressed);

        GameOverPanel = Holder("Game over holder", "Game over panel", "Time's up!", out var over);
        UiKit.Label(over, "Message", "The tide was faster this time.", 26f, Palette.TextSoft, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        UiKit.Button(over, "Restart", "Try again", Palette.ButtonGold, UiAnchor.Top, BigButton, new Vector2(0f, 200f), ui, ui.RestartLevel);
        UiKit.Button(over, "Home", "Home", Palette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 300f), ui, ui.HomePressed);

        // The level-up panel's fourth child is its "next" control: the last level hides it.
        LevelUpPanel = Holder("Level up holder", "Level up panel", "Level complete!", out var up);
        // Order matters here: Holder has already added the title as child 0, so score, Home and
        // Next become 1, 2 and 3. Anything inserted before Next would move it from the place it is
        // looked up by.
        LevelUpScore = UiKit.Label(up, "Score", "", 28f, Palette.Gold, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        UiKit.Button(up, "Home", "Home", Palette.ButtonCoral, UiAnchor.Top, BigButton, new Vector2(0f, 200f), ui, ui.HomePressed);
        UiKit.Button(up, "Next", "Next", Palette.ButtonTeal, UiAnchor.Top, BigButton, new Vector2(0f, 300f), ui, ui.LevelUpNext);
    }

    /// <summary>A dimmed full-screen holder, hidden, with a titled panel in it; returns the panel, whose first child is the title.</summary>
    private GameObject Holder(string holderName, string panelName, string title, out Transform panel)
    {
        var holder = UiKit.Box(Canvas, holderName, UiAnchor.Stretch, Vector2.Zero);
        UiKit.Fill(holder, Palette.Backdrop);
        var box = UiKit.Box(holder.Transform, panelName, UiAnchor.Center, new Vector2(540f, 440f));
        UiKit.Fill(box, Palette.Panel, 34f, shadow: true);
        UiKit.Label(box.Transform, "Title", title, 46f, Palette.Gold, UiAnchor.Top, new Vector2(480f, 64f), new Vector2(0f, 36f));
        // The holder is switched off, not the box, so turning on that one object brings back
        // backdrop and panel together. Since the box is what is returned, it must stay the
        // holder's direct child for callers that go through its parent.
        holder.SetActive(false);
        panel = box.Transform;
        return box;
    }
}
