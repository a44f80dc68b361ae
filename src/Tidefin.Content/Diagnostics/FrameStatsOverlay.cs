using System.Globalization;
using System.Numerics;
using System.Text;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Diagnostics;

/// <summary>
/// F3 shows or hides a small panel in the top right corner with the frame rate, the frame time, its phases
/// and what was drawn, averaged over the last half second and refreshed four times a second. It is kept
/// across loads, sits above every other canvas and lets the pointer through.
/// </summary>
public sealed class FrameStatsOverlay : Behaviour
{
    public const int SortingOrder = 32000;
    private const float RefreshSeconds = 0.25f;

    private readonly StringBuilder _text = new();
    private float _sinceRefresh;

    /// <summary>The panel shown by F3.</summary>
    public GameObject Panel { get; set; } = null!;

    public UiText Readout { get; set; } = null!;

    /// <summary>Builds the overlay, hidden, on a kept canvas of its own.</summary>
    public static FrameStatsOverlay Build()
    {
        var canvas = UiKit.Canvas("Frame stats", SortingOrder);
        EngineObject.KeepAcrossLoads(canvas.GameObject);
        var panel = UiKit.Box(canvas, "Frame stats panel", UiAnchor.TopRight, new Vector2(340f, 176f), new Vector2(-24f, 120f));
        UiKit.Fill(panel, Palette.Panel, 18f, shadow: true, blocks: false);
        var readout = UiKit.Label(UiKit.Box(panel.Transform, "Readout", UiAnchor.Stretch, new Vector2(-36f, -28f)), string.Empty, Fonts.Caption, Palette.Text, TextAlignment.TopLeft);
        panel.SetActive(false);
        return canvas.GameObject.AddComponent<FrameStatsOverlay>(overlay => (overlay.Panel, overlay.Readout) = (panel, readout));
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.F3))
        {
            Panel.SetActive(!Panel.ActiveSelf);
            _sinceRefresh = RefreshSeconds;
        }

        if (!Panel.ActiveSelf)
        {
            return;
        }

        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
        {
            _sinceRefresh = 0f;
            Readout.Text = Describe(GameEngine.Current.Profiler.Mean(30));
        }
    }

    private string Describe(FrameRecord mean)
    {
        var fps = mean.Milliseconds > 0 ? 1000.0 / mean.Milliseconds : 0.0;
        _text.Clear();
        _text.Append(CultureInfo.InvariantCulture, $"{fps:F0} fps \u00B7 {mean.Milliseconds:F1} ms a frame\n");
        _text.Append(CultureInfo.InvariantCulture, $"engine {mean.EngineStepMilliseconds:F1} \u00B7 scene {mean.SceneMilliseconds:F1} ms\n");
        _text.Append(CultureInfo.InvariantCulture, $"passes {mean.ImagePassesMilliseconds:F1} \u00B7 UI {mean.UiMilliseconds:F1} ms\n");
        _text.Append(CultureInfo.InvariantCulture, $"present {mean.PresentMilliseconds:F1} ms\n");
        _text.Append(CultureInfo.InvariantCulture, $"{mean.DrawCalls} draw calls \u00B7 {mean.Items} items \u00B7 {mean.UiCommands} UI\n");
        var mode = GameEngine.Current.Rendering.AutomaticScale is null ? string.Empty : "automatic, ";
        _text.Append(CultureInfo.InvariantCulture, $"3D resolution: {mode}{mean.RenderScale * 100f:F0} %");
        return _text.ToString();
    }
}
