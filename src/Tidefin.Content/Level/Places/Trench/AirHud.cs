using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>
/// The air readout under the level clock: a panel of the HUD's kind with its caption, a draining bar and the
/// countdown, on a canvas of the trench's own, so it shows in this level alone and only once play starts.
/// </summary>
public static class AirHud
{
    /// <summary>Where the panel stands: under the clock and score, in the same column.</summary>
    private static readonly Vector2 Offset = new(24f, 124f);

    private const float BarLength = 170f;

    /// <summary>Builds the readout, hidden, under <paramref name="root"/>; its panel carries the countdown of <paramref name="seconds"/>.</summary>
    public static TimerScript Build(Transform root, float seconds)
    {
        var canvas = UiKit.Canvas("Air canvas", sortingOrder: 9);
        canvas.Transform.SetParent(root, keepWorldPose: false);
        var panel = UiKit.Panel(canvas.Transform, "Air", UiAnchor.TopLeft, new Vector2(360f, 70f), Offset);
        UiKit.Label(panel.Transform, "Air label", "AIR", Fonts.Caption, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(60f, 28f), new Vector2(16f, 22f));
        var track = UiKit.Box(panel.Transform, "Track", UiAnchor.TopLeft, new Vector2(BarLength, 16f), new Vector2(76f, 28f));
        UiKit.Fill(track, Palette.Abyss, 8f, blocks: false);
        var fill = UiKit.Box(track.Transform, "Fill", UiAnchor.Left, new Vector2(BarLength, 16f));
        var fillImage = UiKit.Fill(fill, Palette.LightTeal, 8f, blocks: false);
        var text = UiKit.Label(panel.Transform, "Air time", $"{(int)seconds / 60:00}:{(int)seconds % 60:00}", Fonts.Large, Palette.LightTeal, UiAnchor.TopLeft, new Vector2(110f, 48f), new Vector2(250f, 12f));

        var timer = panel.AddComponent<TimerScript>(t =>
        {
            t.TargetTime = seconds;
            t.TimeText = text;
        });
        panel.AddComponent<AirGauge>(g =>
        {
            g.Timer = timer;
            g.Full = seconds;
            g.Fill = fill.GetComponent<UiLayout>()!;
            g.FillImage = fillImage;
            g.Text = text;
            g.Length = BarLength;
        });
        panel.SetActive(false);
        return timer;
    }
}
