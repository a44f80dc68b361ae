/*
 * Lays out a level's screens through UiKit and keeps references to the parts that other level code
 * reads or changes. Build makes the canvas, runs one private step per group of screens and returns
 * the filled object; nothing here runs per frame, as that is left to the components the steps
 * attach, such as HitFlash. Button presses go out to UIManager and MerMaidController. Whether play
 * is running is not stored here: LevelPause and KeyboardPause work it out from which of these
 * objects are switched on, so changing the hierarchy or the starting visibility changes when a
 * level can be paused.
 */
using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Preferences;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The level's screens on one canvas: the clock and score, the level's name and the goal the guidance leads to,
/// the objective panel with its typewriter and OK button, the thumb controls with the thrust gauge beside Rise and
/// Dive and the hint for a mermaid at rest, and the pause, game-over and level-up panels in their holders.
/// The thumb controls are the pointer's alone; the keys and the gamepad have their own, so the focus skips them.
/// </summary>
public sealed class LevelHud
{
    /// <summary>
    /// In the panels these buttons are stacked 98 or 100 pixels apart, so a height of 84 leaves
    /// gaps of 14 or 16; a height over 98 would make the pause buttons overlap.
    /// </summary>
    private static readonly Vector2 BigButton = new(230f, 84f);
    /// <summary>
    /// Shared by the two end panels, whose lower button starts at 300 and ends at 384, inside the
    /// 440. The pause panel has four buttons and passes its own height.
    /// </summary>
    private static readonly Vector2 PanelSize = new(540f, 440f);

    /// <summary>
    /// Private, so that Build is the way to get one: the constructor sets the canvas alone, and the
    /// other properties stay null until their step has run.
    /// </summary>
    private LevelHud(Transform canvas) => Canvas = canvas;

    public Transform Canvas { get; }

    public UiText Clock { get; private set; } = null!;

    public UiText Score { get; private set; } = null!;

    public UiText LevelName { get; private set; } = null!;

    /// <summary>
    /// Hangs under Controls although it reads like part of the top bar, so it disappears whenever
    /// the controls are switched off.
    /// </summary>
    public UiText GoalText { get; private set; } = null!;

    public ThrustGauge Gauge { get; private set; } = null!;

    public FloorHint Hint { get; private set; } = null!;

    public HitFlash HitFlash { get; private set; } = null!;

    public GameObject ObjectivePanel { get; private set; } = null!;

    public UiText ObjectiveText { get; private set; } = null!;

    public Button ObjectiveOk { get; private set; } = null!;

    /// <summary>
    /// Its active state doubles as a sign that play has begun: LevelPause.IsRunning and
    /// KeyboardPause both test it. The goal text, gauge, legend and floor hint are its children, so
    /// they show and hide with it.
    /// </summary>
    public GameObject Controls { get; private set; } = null!;

    /// <summary>
    /// This is the inner panel, not the dimmed holder. Its parent's active state says whether the
    /// game is paused, which is why LevelPause and KeyboardPause look at Transform.Parent; another
    /// object put between the two would break both.
    /// </summary>
    public GameObject PausePanel { get; private set; } = null!;

    public Button ResumeButton { get; private set; } = null!;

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
        // Must come before BuildThrust, which parents its boxes to Controls and adds FloorHint to
        // it; the other way round, Controls would still be null.
        hud.BuildControls(ui, mermaid);
        hud.BuildThrust(controller);
        hud.BuildObjective(ui);
        hud.BuildHitFlash();
        hud.BuildPanels(ui);
        return hud;
    }

    private void BuildTopBar()
    {
        // Offsets count from the anchor, x to the right and y downwards, so things hung from the
        // bottom or right edge take negative values. The bar's two columns span 16 to 176 and 180
        // to 350 of its 360 pixels.
        var bar = UiKit.Panel(Canvas, "Clock and score", UiAnchor.TopLeft, new Vector2(360f, 96f), new Vector2(24f, 20f));
        UiKit.Label(bar.Transform, "Time label", "TIME", Fonts.Caption, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(160f, 28f), new Vector2(16f, 16f));
        Clock = UiKit.Label(bar.Transform, "TimerBox", "00:00", Fonts.Large, Palette.Gold, UiAnchor.TopLeft, new Vector2(160f, 48f), new Vector2(16f, 40f));
        UiKit.Label(bar.Transform, "Score label", "SCORE", Fonts.Caption, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(170f, 28f), new Vector2(180f, 16f));
        Score = UiKit.Label(bar.Transform, "Score", "0", Fonts.Large, Palette.Text, UiAnchor.TopLeft, new Vector2(170f, 48f), new Vector2(180f, 40f));
        LevelName = UiKit.Label(Canvas, "Level name", "", Fonts.Body, Palette.Text, UiAnchor.Top, new Vector2(600f, 40f), new Vector2(0f, 24f));
    }

    /// <summary>The gauge between Rise and Dive and the action buttons, the engine's own readout under it, and the resting hint above Rise.</summary>
    private void BuildThrust(HelicopterController controller)
    {
        // The ticks, the float line and ThrustGauge share this one length. If they differed, the
        // fill and the mark would no longer agree with the printed scale.
        const float track = 236f;
        GoalText = UiKit.Label(Controls.Transform, "Goal", "", Fonts.Small, Palette.Gold, UiAnchor.Top, new Vector2(640f, 36f), new Vector2(0f, 66f));

        // Spans the same height as the two thrust buttons: from 80 above the bottom edge, where
        // Dive starts, to 338, where Rise ends (214 + 124). Moving or resizing those buttons means
        // changing this too.
        var gauge = UiKit.Box(Controls.Transform, "Thrust gauge", UiAnchor.BottomRight, new Vector2(72f, 258f), new Vector2(-172f, -80f));
        UiKit.Fill(gauge, Palette.Panel, 16f, shadow: true, blocks: false);
        UiKit.Label(gauge.Transform, "Title", "THRUST", Fonts.Caption, Palette.TextSoft, UiAnchor.Top, new Vector2(110f, 26f), new Vector2(0f, -30f));
        var bar = UiKit.Box(gauge.Transform, "Track", UiAnchor.BottomRight, new Vector2(20f, track), new Vector2(-9f, -11f));
        UiKit.Fill(bar, Palette.Abyss, 10f, blocks: false);
        // Starts with no height; the gauge component gets its layout below.
        var fill = UiKit.Box(bar.Transform, "Fill", UiAnchor.Bottom, new Vector2(20f, 0f));
        UiKit.Fill(fill, Palette.Gold, 10f, blocks: false);

        // Shares are measured up from the track's bottom, and up is negative: a share of 0.5 would
        // give -118 on the 236 track.
        var floatLine = UiKit.Box(bar.Transform, "Float line", UiAnchor.Bottom, new Vector2(30f, 3f), new Vector2(0f, -ThrustScale.FloatShare * track));
        UiKit.Fill(floatLine, Palette.Coral, 1.5f, blocks: false);
        foreach (var metres in (int[])[4, 8, 12])
        {
            var at = -ThrustScale.HeightShare(metres) * track;
            UiKit.Fill(UiKit.Box(bar.Transform, $"Tick {metres}", UiAnchor.Bottom, new Vector2(12f, 2f), new Vector2(0f, at)), Palette.TextSoft, 1f, blocks: false);
            // The number hangs on the gauge, whose bottom lies 11 pixels below the track's. Offset
            // by at + 1, the 24-high label has its middle within a pixel of the tick's.
            UiKit.Label(gauge.Transform, $"Mark {metres}", $"{metres}", Fonts.Caption, Palette.TextSoft, UiAnchor.BottomLeft, new Vector2(34f, 24f), new Vector2(4f, at + 1f));
        }

        var mark = UiKit.Box(bar.Transform, "Her height", UiAnchor.Bottom, new Vector2(32f, 8f));
        UiKit.Fill(mark, Palette.Text, 4f, shadow: true, blocks: false);
        // The gauge's one legend, where the controller's own number readout would be: the white mark is where to
        // bring the fill to hover; the number would only be a second label for the same thrust.
        var legend = UiKit.Box(Controls.Transform, "Hover legend", UiAnchor.BottomRight, new Vector2(120f, 26f), new Vector2(-148f, -50f));
        UiKit.Fill(UiKit.Box(legend.Transform, "Swatch", UiAnchor.Left, new Vector2(24f, 7f), new Vector2(4f, 0f)), Palette.Text, 3.5f, shadow: true, blocks: false);
        UiKit.Label(legend.Transform, "Text", "hover", Fonts.Caption, Palette.TextSoft, UiAnchor.Left, new Vector2(80f, 26f), new Vector2(36f, 0f), TextAlignment.Left);
        Gauge = gauge.AddComponent<ThrustGauge>(g =>
        {
            g.Controller = controller;
            g.Fill = fill.GetComponent<UiLayout>()!;
            g.Mark = mark.GetComponent<UiLayout>()!;
            g.Track = track;
        });

        // Starts 396 above the bottom edge, clear of the gauge's title, which reaches 368 (338 +
        // 30).
        var hint = UiKit.Panel(Controls.Transform, "Floor hint", UiAnchor.BottomRight, new Vector2(340f, 92f), new Vector2(-26f, -396f));
        UiKit.Label(hint.Transform, "Title", "Rise to lift off", Fonts.Small, Palette.Gold, UiAnchor.Top, new Vector2(320f, 32f), new Vector2(0f, 18f));
        var keys = UiKit.Label(hint.Transform, "Keys", "Hold Rise (Space or RT) 1 s", Fonts.Caption, Palette.Text, UiAnchor.Top, new Vector2(320f, 28f), new Vector2(0f, 52f));
        hint.AddComponent<Pulse>(p => p.Amount = 0.03f);
        hint.SetActive(false);
        // Added to Controls and not to the hint, so that switching the hint off does not switch
        // off the object the component sits on.
        Hint = Controls.AddComponent<FloorHint>(h =>
        {
            h.Controller = controller;
            // The controller's object must already have its FloorCushion when Build runs;
            // otherwise a null is handed on here without an error.
            h.Cushion = controller.GetComponent<FloorCushion>()!;
            h.Hint = hint;
            h.Keys = keys;
        });
    }

    private void BuildControls(UIManager ui, MerMaidController mermaid)
    {
        Controls = new GameObject("Controls");
        Controls.Transform.SetParent(Canvas, keepWorldPose: false);
        // Off from the start, so LevelPause.IsRunning is false and KeyboardActions ignores the
        // attack and spell keys until the controls are switched on.
        Controls.SetActive(false);

        UiKit.Stick(Controls.Transform, "Stick", UiAnchor.BottomLeft, 230f, new Vector2(44f, -84f), reach: 80f);
        // Rise and Dive are the same kind of control with opposite values, 1 and -1. Their offsets
        // are 134 apart, which leaves 10 pixels between the 124-pixel buttons.
        UiKit.Hold(Controls.Transform, "Thrust up", "Rise", 1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -214f));
        UiKit.Hold(Controls.Transform, "Thrust down", "Dive", -1f, UiAnchor.BottomRight, 124f, new Vector2(-40f, -80f));
        // The handlers below are attached by position, so the order here matters: attack, spell,
        // pause.
        Button[] buttons =
        [
            UiKit.Button(Controls.Transform, "Attack", "Attack", Palette.Coral, UiAnchor.BottomRight, new Vector2(112f), new Vector2(-256f, -86f)),
            UiKit.Button(Controls.Transform, "Spell", "Spell", Palette.Violet, UiAnchor.BottomRight, new Vector2(112f), new Vector2(-256f, -220f)),
            UiKit.IconButton(Controls.Transform, "Pause button", Icon.Pause, Palette.Panel, UiAnchor.TopRight, 84f, new Vector2(-24f, 20f)),
        ];
        buttons[0].Clicked.Add(mermaid, mermaid.Attack);
        buttons[1].Clicked.Add(mermaid, mermaid.Attack2);
        buttons[2].Clicked.Add(ui, ui.PauseClick);
        foreach (var button in buttons)
        {
            button.TakesFocus = false;
        }
    }

    private void BuildObjective(UIManager ui)
    {
        ObjectivePanel = UiKit.Panel(Canvas, "Objective panel", UiAnchor.Bottom, new Vector2(820f, 250f), new Vector2(0f, -78f));
        UiKit.Label(ObjectivePanel.Transform, "Title", "OBJECTIVE", Fonts.Small, Palette.Gold, UiAnchor.Top, new Vector2(700f, 34f), new Vector2(0f, 24f));
        ObjectiveText = UiKit.Label(ObjectivePanel.Transform, "Objective text", "", Fonts.Body, Palette.Text, UiAnchor.Top, new Vector2(740f, 100f), new Vector2(0f, 62f));
        ObjectiveOk = UiKit.Button(ObjectivePanel.Transform, "ObjectiveOKButton", "OK", Palette.Gold, UiAnchor.Bottom, new Vector2(200f, 72f), new Vector2(0f, -20f));
        ObjectiveOk.Clicked.Add(ui, ui.ObjectiveOKButton);
        ObjectiveOk.FocusFirst = true;
        // The panel is not hidden here but its button is, so the objective cannot be confirmed
        // until ObjectiveOk is switched on.
        ObjectiveOk.GameObject.SetActive(false);
    }

    /// <summary>The coral glow round the screen's edges that a hit flashes, and the marker towards an unseen shooter.</summary>
    private void BuildHitFlash()
    {
        const float glow = 22f;
        var edges = new List<UiImage>();
        // Anchors run from (0, 0) at the top left to (1, 1) at the bottom right. Along its edge a
        // strip's two anchors differ, so it stretches with the screen and its size there is 0;
        // across it, the pivot on the edge keeps the 22 pixels inside the screen.
        foreach (var (name, min, max, pivot, size) in (ReadOnlySpan<(string, Vector2, Vector2, Vector2, Vector2)>)
        [
            ("Top", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, glow)),
            ("Bottom", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, glow)),
            ("Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(glow, 0f)),
            ("Right", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(glow, 0f)),
        ])
        {
            var edge = UiKit.Box(Canvas, $"Hit edge {name}", UiAnchor.Center, size);
            var layout = edge.GetComponent<UiLayout>()!;
            layout.AnchorMin = min;
            layout.AnchorMax = max;
            layout.Pivot = pivot;
            // Starts transparent because HitFlash first paints the edges when a hit is shown; any
            // other alpha would stay visible until then.
            edges.Add(UiKit.Fill(edge, Palette.Coral.WithAlpha(0f), blocks: false));
        }

        // Must be anchored at the centre, as HitFlash sets its offset as a distance from there. On
        // a 1280 by 720 screen a shooter straight to the right gives (600, 0), so the 44-pixel
        // marker ends at 622 of 640.
        var marker = UiKit.Box(Canvas, "Hit from", UiAnchor.Center, new Vector2(44f, 44f));
        UiKit.Fill(marker, Palette.Coral, 22f, shadow: true, blocks: false);
        UiKit.Label(marker.Transform, "Mark", "!", Fonts.Body, Palette.Text, UiAnchor.Center, new Vector2(44f, 44f));
        marker.SetActive(false);
        // Sits on the canvas, not on the marker, which it switches off itself once its time is up.
        HitFlash = Canvas.GameObject.AddComponent<HitFlash>(f =>
        {
            f.Edges = edges;
            f.Marker = marker.GetComponent<UiLayout>()!;
        });
    }

    private void BuildPanels(UIManager ui)
    {
        // Taller than PanelSize for its four buttons: the last starts at 410 and ends at 494,
        // which would stick out of a 440 panel.
        PausePanel = Holder("Pause holder", "Pause panel", "Paused", new Vector2(540f, 536f), out var pause);
        ResumeButton = UiKit.Button(pause, "Resume", "Resume", Palette.Lagoon, UiAnchor.Top, BigButton, new Vector2(0f, 116f));
        ResumeButton.Clicked.Add(ui, ui.ResumeGame);
        ResumeButton.FocusFirst = true;
        UiKit.Button(pause, "Restart", "Restart", Palette.Gold, UiAnchor.Top, BigButton, new Vector2(0f, 214f)).Clicked.Add(ui, ui.RestartLevel);
        UiKit.Button(pause, "Home", "Home", Palette.Coral, UiAnchor.Top, BigButton, new Vector2(0f, 312f)).Clicked.Add(ui, ui.HomePressed);
        // Opens the dialog directly and not through a UIManager operation, so the click sound is
        // asked for here.
        UiKit.Button(pause, "Settings", "Settings", Palette.Navy, UiAnchor.Top, BigButton, new Vector2(0f, 410f)).Clicked.Add(ui, () =>
        {
            ui.ButtonClickSound();
            SettingsDialog.Show();
        });

        GameOverPanel = Holder("Game over holder", "Game over panel", "Time's up!", PanelSize, out var over);
        UiKit.Label(over, "Message", "The tide was faster this time.", Fonts.Body, Palette.TextSoft, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        var again = UiKit.Button(over, "Restart", "Try again", Palette.Gold, UiAnchor.Top, BigButton, new Vector2(0f, 200f));
        again.Clicked.Add(ui, ui.RestartLevel);
        again.FocusFirst = true;
        UiKit.Button(over, "Home", "Home", Palette.Coral, UiAnchor.Top, BigButton, new Vector2(0f, 300f)).Clicked.Add(ui, ui.HomePressed);

        // The level-up panel's fourth child is its "next" control: the last level hides it.
        LevelUpPanel = Holder("Level up holder", "Level up panel", "Level complete!", PanelSize, out var up);
        LevelUpScore = UiKit.Label(up, "Score", "", Fonts.Body, Palette.Gold, UiAnchor.Top, new Vector2(480f, 40f), new Vector2(0f, 120f));
        UiKit.Button(up, "Home", "Home", Palette.Coral, UiAnchor.Top, BigButton, new Vector2(0f, 200f)).Clicked.Add(ui, ui.HomePressed);
        // Title, score and Home take child indices 0 to 2, so this has to be created fourth. A
        // child added before it would be the one hidden on the last level.
        var next = UiKit.Button(up, "Next", "Next", Palette.Lagoon, UiAnchor.Top, BigButton, new Vector2(0f, 300f));
        next.Clicked.Add(ui, ui.LevelUpNext);
        next.FocusFirst = true;
    }

    /// <summary>A dimmed full-screen holder, hidden, with a titled panel in it; returns the panel, whose first child is the title.</summary>
    private GameObject Holder(string holderName, string panelName, string title, Vector2 size, out Transform panel)
    {
        var dialog = UiKit.Dialog(Canvas, holderName, panelName, title, size);
        // The same object as the one returned, given as a transform so that the caller can parent
        // the panel's contents to it.
        panel = dialog.Panel.Transform;
        return dialog.Panel;
    }
}
