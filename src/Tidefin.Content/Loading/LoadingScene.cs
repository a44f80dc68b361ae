using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Engine;

namespace Tidefin.Content.Loading;

/// <summary>The loading screen: the level to come, a bar that fills over the hold, a tip, and the handler that opens the level.</summary>
internal static class LoadingScene
{
    private const float BarWidth = 640f;
    private const float BarHeight = 28f;

    public static void Build()
    {
        // The level's programs get ready while the bar fills, so its first frame is an ordinary one.
        GameEngine.Current.Rendering.WarmUp(UnderwaterShader.Instance);
        var canvas = UiKit.Canvas("Loading");
        UiKit.Backdrop(canvas);
        var level = GameManager.Instance.CurrentLevel;
        UiKit.Label(UiKit.Box(canvas, "Level", UiAnchor.Center, new Vector2(800f, 70f), new Vector2(0f, -110f)), LevelNumbers.IsLevel(level) ? $"Level {level}" : "Loading", Fonts.Title, Palette.Text);
        UiKit.Label(UiKit.Box(canvas, "Loading text", UiAnchor.Center, new Vector2(800f, 36f), new Vector2(0f, -50f)), "Diving in...", Fonts.Body, Palette.Sand);
        var track = UiKit.Box(canvas, "Bar track", UiAnchor.Center, new Vector2(BarWidth + 12f, BarHeight + 12f), new Vector2(0f, 20f));
        UiKit.Fill(track, Palette.Navy, (BarHeight + 12f) / 2f, shadow: true);
        var fill = UiKit.Box(track.Transform, "Bar fill", UiAnchor.Left, new Vector2(0f, BarHeight), new Vector2(6f, 0f));
        fill.GetComponent<UiLayout>()!.Pivot = new Vector2(0f, 0.5f);
        var bar = UiKit.Fill(fill, Palette.Gold, BarHeight / 2f);
        var tip = UiKit.Label(UiKit.Box(canvas, "Tip", UiAnchor.Center, new Vector2(900f, 40f), new Vector2(0f, 100f)), "", Fonts.Body, Palette.LightTeal);

        var screen = new GameObject("Loading logic");
        screen.AddComponent<LoadingHandler>(handler => handler.LoadingBar = bar);
        screen.AddComponent<LoadingBarFill>(filler =>
        {
            filler.Bar = fill.GetComponent<UiLayout>()!;
            filler.FullWidth = BarWidth;
            filler.TipText = tip;
        });
    }
}
