/*
 * Measures an engine frame over a menu built once in Setup, with the pointer moved before each
 * frame. Child makes every UI object, and AddButton uses it twice, for the box and for the label
 * inside it. Setup presses the pointer and then steps ten frames, so the measured frames start
 * with it already held down.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// One headless frame of a busy menu: three canvases with 150 buttons (shadowed rounded image and a label each)
/// and an on-screen stick being dragged, so pointer routing, two layouts and the draw list are all paid for.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private string _folder = "";
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder);
        for (var c = 0; c < 3; c++)
        {
            var canvas = new GameObject($"canvas {c}").AddComponent<Canvas>(canvas => canvas.SortingOrder = c);
            for (var i = 0; i < 50; i++)
            {
                // Ten columns by five rows, 120 apart: button 0 is at (-560, -280) and button 49
                // at (520, 200) on the first canvas. Each further canvas shifts by 20, so the
                // grids overlap.
                AddButton(canvas, new Vector2(-560f + (i % 10 * 120f), -280f + (i / 10 * 120f) + (c * 20f)));
            }
        }

        // Sorting order 5 comes after the button canvases, which use 0 to 2.
        var stick = Child(new GameObject("controls").AddComponent<Canvas>(canvas => canvas.SortingOrder = 5), UiAnchor.BottomLeft, new Vector2(200f, 200f), new Vector2(100f, -100f));
        stick.AddComponent<UiImage>();
        stick.AddComponent<OnScreenStick>();
        _host.Engine.Ui.SetScreenSize(1600, 900);
        _host.Engine.Ui.SetPointer(new Vector2(250f, 650f), primaryDown: true);
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // X runs from 250 to 289 and then jumps back to 250, so the pointer is at a new place each
        // frame and is never released.
        _host.Engine.Ui.SetPointer(new Vector2(250f + (_frame % 40), 650f), primaryDown: true);
        _host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
    }

    private static void AddButton(Canvas canvas, Vector2 offset)
    {
        var box = Child(canvas, UiAnchor.Center, new Vector2(100f, 100f), offset);
        box.AddComponent<UiImage>(image =>
        {
            image.CornerRadius = 12f;
            image.HasShadow = true;
        });
        box.AddComponent<Button>();
        // Child has already added the layout, so the lookup finds one; it serves as the Component
        // the label is parented to.
        Child(box.GetComponent<UiLayout>()!, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddComponent<UiText>(text => text.Text = "Level");
    }

    private static GameObject Child(Component parent, UiAnchor anchor, Vector2 size, Vector2 offset)
    {
        var child = new GameObject("ui");
        // Without keeping the world pose, the child is placed relative to its parent, and the
        // layout below then sets its anchor, size and offset.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.AddComponent<UiLayout>(layout =>
        {
            layout.SetAnchor(anchor);
            layout.Size = size;
            layout.Offset = offset;
        });
        return child;
    }
}
