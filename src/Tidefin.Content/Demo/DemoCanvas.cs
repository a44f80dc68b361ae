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
        var canvas = UiKit.Canvas("Demo canvas");
        var panel = UiKit.Panel(canvas.Transform, "Title panel", UiAnchor.TopLeft, new Vector2(460f, 150f), new Vector2(40f, 40f));
        UiKit.Label(panel.Transform, "Title", "Tidefin", Fonts.Title, Palette.Gold, UiAnchor.Top, new Vector2(420f, 70f), new Vector2(0f, 24f));
        UiKit.Label(panel.Transform, "Subtitle", "Rendering demo – lit meshes, fog, caustics", Fonts.Caption, Palette.TextSoft, UiAnchor.Bottom, new Vector2(420f, 50f), new Vector2(0f, -14f));

        var control = UiKit.Button(canvas.Transform, ButtonName, "Dive in", Palette.Coral, UiAnchor.Bottom, ButtonSize, new Vector2(0f, -ButtonLift));
        control.Clicked.Add(control, () => Log.Info(DemoScene.ClickedLine));
    }
}
