/*
 * Checks what the UI writes to its draw list, Engine.Ui.DrawList.Commands, when a frame is
 * stepped. Each test builds a small scene with the UiScene helpers, steps an EngineFixture, then
 * compares the commands by order, kind, sprite or window-pixel geometry. The list reflects the
 * scene as of the latest step, so sorting orders, switches and sprites are set before the step
 * whose commands are read. Colours act as labels: in the ordering tests the sequence of colours is
 * the drawing order.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class DrawListTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Gold = Color.FromHex("#E8B64C");

    /// <summary>
    /// Stretch with a zero size leaves no inset, so the image covers the whole canvas and the
    /// canvas contributes one command in the given colour.
    /// </summary>
    private static UiImage FullImage(Canvas canvas, Color color) =>
        UiScene.Image(UiScene.Box(canvas, $"image {color}", UiAnchor.Stretch, Vector2.Zero), color);

    [Fact]
    public void Canvases_draw_in_sorting_order_and_equal_orders_in_the_order_they_were_switched_on()
    {
        using var fixture = new EngineFixture();
        FullImage(UiScene.Canvas("middle", sortingOrder: 5), Red);
        FullImage(UiScene.Canvas("bottom", sortingOrder: -1), Blue);
        // Shares order 5 with "middle" but is switched on later, so Green has to follow Red.
        FullImage(UiScene.Canvas("also middle", sortingOrder: 5), Green);
        var top = UiScene.Canvas("top", sortingOrder: 2);
        FullImage(top, Gold);

        fixture.Step();
        // The first step sees order 2, which puts Gold between Blue and Red. Raising it to 9
        // between the frames shows that the order is taken anew and not fixed when the canvas
        // appears.
        top.SortingOrder = 9;
        fixture.Step();

        Assert.Equal([Blue, Red, Green, Gold], fixture.Engine.Ui.DrawList.Commands.Select(c => c.Color));
    }

    [Fact]
    public void An_object_draws_before_its_children_and_inactive_or_disabled_parts_not_at_all()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("canvas");
        var panel = UiScene.Box(canvas, "panel", UiAnchor.Center, new Vector2(400f, 300f));
        UiScene.Image(panel, Blue);
        UiScene.Image(UiScene.Box(panel.GetComponent<UiLayout>()!, "first", UiAnchor.Top, new Vector2(50f, 50f)), Red);
        var hidden = UiScene.Box(panel.GetComponent<UiLayout>()!, "hidden", UiAnchor.Top, new Vector2(50f, 50f));
        UiScene.Image(hidden, Gold);
        // Active itself, so only its inactive parent can keep it out of the list.
        UiScene.Image(UiScene.Box(hidden.GetComponent<UiLayout>()!, "under hidden", UiAnchor.Top, new Vector2(5f, 5f)), Gold);
        UiScene.Image(UiScene.Box(panel.GetComponent<UiLayout>()!, "last", UiAnchor.Bottom, new Vector2(50f, 50f)), Green);
        var switchedOff = UiScene.Image(UiScene.Box(panel.GetComponent<UiLayout>()!, "switched off", UiAnchor.Bottom, new Vector2(50f, 50f)), Gold);
        var offCanvas = UiScene.Canvas("off canvas", sortingOrder: 10);
        FullImage(offCanvas, Gold);

        // Three ways to switch off: a whole object, a single component and a canvas. The parts
        // they cover are all Gold, so one that still drew would show up as Gold among the expected
        // colours.
        hidden.SetActive(false);
        switchedOff.Enabled = false;
        offCanvas.Enabled = false;
        fixture.Step();

        Assert.Equal([Blue, Red, Green], fixture.Engine.Ui.DrawList.Commands.Select(c => c.Color));
    }

    [Fact]
    public void Images_and_texts_become_commands_in_window_pixels()
    {
        using var fixture = new EngineFixture();
        // Against the 1280x720 reference this gives a scale of 1.25, which multiplies each length
        // set below.
        fixture.Engine.Ui.SetScreenSize(1600, 900);
        var canvas = UiScene.Canvas("canvas");
        var card = UiScene.Box(canvas, "card", UiAnchor.Center, new Vector2(400f, 200f));
        var sprite = Sprite.Whole(Texture.Solid(4, 4, 255, 255, 255));
        card.AddComponent<UiImage>(image =>
        {
            image.Sprite = sprite;
            image.Color = Gold;
            image.CornerRadius = 16f;
            image.HasShadow = true;
            image.ShadowOffset = new Vector2(0f, 8f);
            image.ShadowSoftness = 16f;
        });
        card.AddComponent<UiText>(text =>
        {
            text.Text = "Level 1";
            text.FontSize = 40f;
            text.Color = Blue;
            text.Alignment = TextAlignment.Left;
            text.Wrap = true;
        });

        fixture.Step();

        // 400x200 times 1.25 is 500x250, centred at x = (1600 - 500) / 2 = 550 and y = (900 - 250)
        // / 2 = 325.
        var cardRect = new UiRect(550f, 325f, 500f, 250f);
        // The shadow comes first so the card covers it. Softness 16 becomes 20 pixels and half of
        // that, 10, is added on each side: x 550 - 10 = 540, width 500 + 20 = 520, radius 20 + 10
        // = 30. Its y stays 325 because the scaled offset of 10 cancels the growth upward.
        Assert.Equal(
            [
                new UiDrawCommand(UiDrawKind.Rectangle, new UiRect(540f, 325f, 520f, 270f), new Color(0f, 0f, 0f, 0.35f), CornerRadius: 30f, Softness: 20f),
                new UiDrawCommand(UiDrawKind.Sprite, cardRect, Gold, CornerRadius: 20f, Sprite: sprite),
                new UiDrawCommand(UiDrawKind.Text, cardRect, Blue, Text: "Level 1", FontSize: 50f, Alignment: TextAlignment.Left, Wrap: true),
            ],
            fixture.Engine.Ui.DrawList.Commands);
    }

    [Theory]
    [InlineData(true, false, "own")]
    [InlineData(true, true, "override")]
    [InlineData(false, true, "override")]
    [InlineData(false, false, "none")]
    public void An_override_picture_is_drawn_in_place_of_the_own_one_while_set(bool hasOwn, bool hasOverride, string drawn)
    {
        using var fixture = new EngineFixture();
        var own = Sprite.Whole(Texture.Solid(4, 4, 255, 0, 0));
        var replacement = Sprite.Whole(Texture.Solid(4, 4, 0, 255, 0));
        var image = FullImage(UiScene.Canvas("canvas"), Gold);
        image.Sprite = hasOwn ? own : null;
        image.OverrideSprite = hasOverride ? replacement : null;

        fixture.Step();

        var command = Assert.Single(fixture.Engine.Ui.DrawList.Commands);
        var expected = drawn switch
        {
            "own" => own,
            "override" => replacement,
            _ => null,
        };
        // With neither sprite set the image still draws, as a plain rectangle with a null sprite.
        Assert.Equal((expected is null ? UiDrawKind.Rectangle : UiDrawKind.Sprite, expected), (command.Kind, command.Sprite));
        // The override must leave the image's own sprite in place, so that clearing the override
        // can bring it back.
        Assert.Same(hasOwn ? own : null, image.Sprite);
    }

    [Fact]
    public void The_draw_list_is_rebuilt_each_frame_and_a_destroyed_canvas_leaves_it()
    {
        using var fixture = new EngineFixture();
        var canvas = UiScene.Canvas("canvas");
        FullImage(canvas, Red);
        fixture.Step();
        var before = fixture.Engine.Ui.DrawList.Commands.Count;

        EngineObject.Destroy(canvas.GameObject);
        // Two frames pass before the check, so the test does not pin down which of them drops the
        // canvas.
        fixture.Step(2);

        Assert.Equal(1, before);
        Assert.Empty(fixture.Engine.Ui.DrawList.Commands);
    }
}
