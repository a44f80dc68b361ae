using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>The demo's UI: a rounded title panel with a shadow, and a button that logs its clicks.</summary>
public static class DemoCanvas
{
    public const string ButtonName = "Demo button";

    /// <summary>The button's size and its offset up from the bottom centre, in reference pixels.</summary>
    public static readonly Vector2 ButtonSize = new(300f, 88f);
    public const float ButtonLift = 56f;

    public static void Build()
    {
        var canvas = new GameObject("Demo canvas").AddComponent<Canvas>();

        var panel = UiKit.Box(canvas, "Title panel", UiAnchor.TopLeft, new Vector2(420f, 150f), new Vector2(40f, 40f));
        panel.AddComponent<UiImage>(image =>
        {
            image.Color = new Color(0.05f, 0.12f, 0.25f, 0.78f);
            image.CornerRadius = 28f;
            image.HasShadow = true;
        });
        var title = UiKit.Box(panel.Transform, "Title", UiAnchor.Top, new Vector2(380f, 70f), new Vector2(0f, 18f));
        title.AddComponent<UiText>(text =>
        {
            text.Text = "Tidefin";
            text.FontSize = 56f;
            text.Color = new Color(1f, 0.84f, 0.4f);
        });
        var subtitle = UiKit.Box(panel.Transform, "Subtitle", UiAnchor.Bottom, new Vector2(380f, 50f), new Vector2(0f, -18f));
        subtitle.AddComponent<UiText>(text =>
        {
            text.Text = "Rendering demo – lit meshes, fog, caustics";
            text.FontSize = 20f;
            text.Color = new Color(0.85f, 0.95f, 1f);
        });

        var button = UiKit.Box(canvas, ButtonName, UiAnchor.Bottom, ButtonSize, new Vector2(0f, -ButtonLift));
        var face = button.AddComponent<UiImage>(image =>
        {
            image.Color = new Color(0.98f, 0.52f, 0.40f);
            image.CornerRadius = 44f;
            image.HasShadow = true;
        });
        var label = UiKit.Box(button.Transform, "Label", UiAnchor.Stretch, Vector2.Zero);
        label.AddComponent<UiText>(text =>
        {
            text.Text = "Dive in";
            text.FontSize = 40f;
            text.Color = Color.White;
        });
        var control = button.AddComponent<Button>(b => b.TargetImage = face);
        control.Clicked.Add(control, () => Log.Info(DemoScene.ClickedLine));
    }
}
