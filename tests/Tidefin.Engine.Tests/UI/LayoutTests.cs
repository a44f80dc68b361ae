/*
 * Checks how anchors, sizes, offsets and the window size turn into window-pixel rectangles. A test
 * sets the screen size, builds boxes under a canvas, steps a frame and only then reads
 * UiLayout.Rect, since the step brings the rectangles up to date. Sizes and offsets are given in
 * units of a 1280x720 reference and multiplied by one scale for both axes. Boxes nest, so a
 * parent's rectangle and scale carry over to what is inside it.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Columns are window width and height, anchor, size x and y, offset x and y, and the expected
    /// rectangle. The anchor names the same point on parent and box, and y grows downward: TopRight
    /// gives x = 1280 - 200 - 10 = 1070. For Stretch the size is added to the parent's, so -40
    /// gives a width of 1240 with 20 left free on each side.
    /// </summary>
    public static TheoryData<int, int, UiAnchor, float, float, float, float, UiRect> Anchors => new()
    {
        // 1280x720 is the reference: one window pixel per reference pixel.
        { 1280, 720, UiAnchor.TopLeft, 200, 100, 10, 20, new UiRect(10, 20, 200, 100) },
        { 1280, 720, UiAnchor.Top, 200, 100, 0, 20, new UiRect(540, 20, 200, 100) },
        { 1280, 720, UiAnchor.TopRight, 200, 100, -10, 20, new UiRect(1070, 20, 200, 100) },
        { 1280, 720, UiAnchor.Left, 200, 100, 10, 0, new UiRect(10, 310, 200, 100) },
        { 1280, 720, UiAnchor.Center, 200, 100, 0, 0, new UiRect(540, 310, 200, 100) },
        { 1280, 720, UiAnchor.Right, 200, 100, 0, 0, new UiRect(1080, 310, 200, 100) },
        { 1280, 720, UiAnchor.BottomLeft, 200, 100, 10, -20, new UiRect(10, 600, 200, 100) },
        { 1280, 720, UiAnchor.Bottom, 200, 100, 0, 0, new UiRect(540, 620, 200, 100) },
        { 1280, 720, UiAnchor.BottomRight, 200, 100, 0, 0, new UiRect(1080, 620, 200, 100) },
        { 1280, 720, UiAnchor.Stretch, 0, 0, 0, 0, new UiRect(0, 0, 1280, 720) },
        { 1280, 720, UiAnchor.Stretch, -40, -20, 0, 0, new UiRect(20, 10, 1240, 700) },

        // 1600x900 scales sizes and offsets by 1.25 and anchors to the larger window.
        { 1600, 900, UiAnchor.TopLeft, 200, 100, 10, 20, new UiRect(12.5f, 25, 250, 125) },
        { 1600, 900, UiAnchor.Top, 200, 100, 0, 20, new UiRect(675, 25, 250, 125) },
        { 1600, 900, UiAnchor.TopRight, 200, 100, -10, 20, new UiRect(1337.5f, 25, 250, 125) },
        { 1600, 900, UiAnchor.Left, 200, 100, 10, 0, new UiRect(12.5f, 387.5f, 250, 125) },
        { 1600, 900, UiAnchor.Center, 200, 100, 0, 0, new UiRect(675, 387.5f, 250, 125) },
        { 1600, 900, UiAnchor.Right, 200, 100, 0, 0, new UiRect(1350, 387.5f, 250, 125) },
        { 1600, 900, UiAnchor.BottomLeft, 200, 100, 10, -20, new UiRect(12.5f, 750, 250, 125) },
        { 1600, 900, UiAnchor.Bottom, 200, 100, 0, 0, new UiRect(675, 775, 250, 125) },
        { 1600, 900, UiAnchor.BottomRight, 200, 100, 0, 0, new UiRect(1350, 775, 250, 125) },
        { 1600, 900, UiAnchor.Stretch, -40, -20, 0, 0, new UiRect(25, 12.5f, 1550, 875) },

        // A wide window scales by its height; corners still hold to the window's edges.
        { 2560, 720, UiAnchor.Center, 200, 100, 0, 0, new UiRect(1180, 310, 200, 100) },
        { 2560, 720, UiAnchor.BottomRight, 200, 100, 0, 0, new UiRect(2360, 620, 200, 100) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchored_rectangles_follow_the_window_and_the_scale(
        int width, int height, UiAnchor anchor, float sizeX, float sizeY, float offsetX, float offsetY, UiRect expected)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Ui.SetScreenSize(width, height);
        var canvas = UiScene.Canvas("canvas");
        var box = UiScene.Box(canvas, "box", anchor, new Vector2(sizeX, sizeY), new Vector2(offsetX, offsetY));

        fixture.Step();

        // Compared without tolerance, so new rows need results that a float holds exactly, as 12.5
        // and 387.5 are.
        Assert.Equal(expected, box.GetComponent<UiLayout>()!.Rect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 3840x1080 that is min(3, 1.5)
    /// = 1.5, and for 1280x1024 the width holds it at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1600, 900, 1.25f)]
    [InlineData(1024, 576, 0.8f)]
    [InlineData(1280, 1024, 1f)]
    [InlineData(3840, 1080, 1.5f)]
    public void The_scale_fits_the_reference_layout_inside_the_window(int width, int height, float scale)
    {
        using var fixture = new EngineFixture();

        fixture.Engine.Ui.SetScreenSize(width, height);

        // Read without a step: the scale follows SetScreenSize at once.
        Assert.Equal(scale, fixture.Engine.Ui.Scale, 4);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_a_parent_scale_shrinks_them_about_its_pivot()
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Ui.SetScreenSize(1600, 900);
        var canvas = UiScene.Canvas("canvas");
        var panel = UiScene.Box(canvas, "panel", UiAnchor.Center, new Vector2(400f, 200f));
        var corner = UiScene.Box(panel.GetComponent<UiLayout>()!, "corner", UiAnchor.TopRight, new Vector2(40f, 40f), new Vector2(-10f, 10f));
        // An object without a layout of its own between corner and fill. It must pass the corner's
        // rectangle through, so the stretched fill ends up equal to it.
        var pass = new GameObject("no layout");
        pass.Transform.SetParent(corner.Transform, keepWorldPose: false);
        var fill = UiScene.Box(pass.AddComponent<UiImage>(), "fill", UiAnchor.Stretch, Vector2.Zero);

        fixture.Step();
        var cornerAtFullSize = corner.GetComponent<UiLayout>()!.Rect;
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        fixture.Step();

        // The panel is 500x250 at (550, 325), so its right edge is 1050 and x = 1050 - 50 - 12.5 =
        // 987.5.
        Assert.Equal(new UiRect(987.5f, 337.5f, 50f, 50f), cornerAtFullSize);
        Assert.Equal(new UiRect(675f, 387.5f, 250f, 125f), panel.GetComponent<UiLayout>()!.Rect);
        // Halving the panel keeps its centre at (800, 450) and moves its right edge to 925. The
        // corner's size and offset halve too: x = 925 - 25 - 6.25 = 893.75.
        Assert.Equal(new UiRect(893.75f, 393.75f, 25f, 25f), corner.GetComponent<UiLayout>()!.Rect);
        Assert.Equal(corner.GetComponent<UiLayout>()!.Rect, fill.GetComponent<UiLayout>()!.Rect);
    }
}
