using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

/// <summary>Small builders for canvases and widgets, and a pointer that presses, moves and lets go a frame at a time.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name, int sortingOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>A child object of the parent with a layout anchored at the given place.</summary>
    public static GameObject Box(Component parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(parent.Transform, keepWorldPose: false);
        box.AddComponent<UiLayout>(layout =>
        {
            layout.SetAnchor(anchor);
            layout.Size = size;
            layout.Offset = offset;
        });
        return box;
    }

    public static UiImage Image(GameObject on, Color color) => on.AddComponent<UiImage>(image => image.Color = color);

    /// <summary>A 200x100 button with an image, centred on the canvas unless moved.</summary>
    public static Button Button(Component canvas, string name = "button", Vector2 offset = default)
    {
        var box = Box(canvas, name, UiAnchor.Center, new Vector2(200f, 100f), offset);
        Image(box, Color.White);
        return box.AddComponent<Button>();
    }

    public static void Press(EngineFixture fixture, Vector2 at) => PointerFrame(fixture, at, down: true);

    public static void Move(EngineFixture fixture, Vector2 to) => PointerFrame(fixture, to, down: true);

    public static void Release(EngineFixture fixture, Vector2 at) => PointerFrame(fixture, at, down: false);

    public static void Click(EngineFixture fixture, Vector2 at)
    {
        Press(fixture, at);
        Release(fixture, at);
    }

    private static void PointerFrame(EngineFixture fixture, Vector2 at, bool down)
    {
        fixture.Engine.Ui.SetPointer(at, down);
        fixture.Step();
    }
}
