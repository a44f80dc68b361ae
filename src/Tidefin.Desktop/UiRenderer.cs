using System.Numerics;
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// Draws a UI draw list in order as quads of one batch: rounded, soft-edged rectangles, sprites and the
/// glyphs of texts. The batch is drawn whenever the texture changes, so a screen of boxes and text is one draw.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private readonly UiBatch _batch;
    private readonly GpuResources _resources;
    private readonly FontAtlas _font;

    // The layouts of the texts drawn this frame and the last: an unchanged text is not broken into lines and
    // measured again each frame, and a text gone for a frame is let go.
    private Dictionary<TextLayoutKey, IReadOnlyList<(string Line, Vector2 Position)>> _placed = [];
    private Dictionary<TextLayoutKey, IReadOnlyList<(string Line, Vector2 Position)>> _placedLastFrame = [];

    public UiRenderer(GpuShader shader, GpuResources resources, FontAtlas font)
    {
        _batch = new UiBatch(shader);
        _resources = resources;
        _font = font;
    }

    /// <summary>Draws the UI issued this frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    public void BeginFrame(bool fontReloaded)
    {
        (_placedLastFrame, _placed) = (_placed, _placedLastFrame);
        _placed.Clear();
        if (fontReloaded)
        {
            _placedLastFrame.Clear();
        }

        _batch.BeginFrame();
    }

    public void Draw(UiDrawList list)
    {
        // Whatever raylib still holds in its own batch lies below the UI.
        Rlgl.DrawRenderBatchActive();
        // Indexed rather than enumerated: an enumerator through the list's interface is boxed every frame.
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.Rectangle:
                    AddRectangle(command);
                    break;
                case UiDrawKind.Sprite when command.Sprite is { } sprite:
                    AddSprite(command, sprite);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    AddText(command);
                    break;
            }
        }

        _batch.Flush();
    }

    public void Dispose() => _batch.Dispose();

    private static Vector4 Shape(in UiDrawCommand command) =>
        new(command.Rect.Width / 2f, command.Rect.Height / 2f, command.CornerRadius, command.Softness);

    private static Vector2 Centre(UiRect rect) => new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));

    private void AddRectangle(in UiDrawCommand command)
    {
        // The quad reaches past the rectangle by the soft edge so the fade is not cut off.
        var rect = command.Rect;
        var grow = (command.Softness / 2f) + 1f;
        var quad = new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + (2f * grow), rect.Height + (2f * grow));
        _batch.Add(quad, default, ColorConvert.ToRaylib(command.Color), Centre(rect), Shape(command), null);
    }

    private void AddSprite(in UiDrawCommand command, Sprite sprite)
    {
        var texture = _resources.Texture(sprite.Texture);
        var rect = command.Rect;
        var uv = new Rectangle(
            sprite.X / (float)texture.Width,
            sprite.Y / (float)texture.Height,
            sprite.Width / (float)texture.Width,
            sprite.Height / (float)texture.Height);
        _batch.Add(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), uv, ColorConvert.ToRaylib(command.Color), Centre(rect), Shape(command), texture);
    }

    private void AddText(in UiDrawCommand command)
    {
        var colour = ColorConvert.ToRaylib(command.Color);
        var text = command.Text!;
        if (text.AsSpan().IndexOfAny('\n', '\r') < 0)
        {
            // One line needs no layout kept: placed afresh each frame, a changing one (a clock) or one in a
            // changing rectangle (a pulsing hint) allocates nothing. Wrapping leaves a text that fits as it is.
            var width = _font.Measure(text, command.FontSize).X;
            if (!command.Wrap || width <= command.Rect.Width)
            {
                var position = TextLayout.LinePosition(command.Rect, command.FontSize, command.Alignment, 0, 1, width);
                AddLine(text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), command.FontSize, colour);
                return;
            }
        }

        var placed = Placed(command);
        for (var i = 0; i < placed.Count; i++)
        {
            var (line, position) = placed[i];
            AddLine(line, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), command.FontSize, colour);
        }
    }

    /// <summary>One line's glyphs, placed as raylib places them when it draws text.</summary>
    private void AddLine(string line, Vector2 position, float fontSize, Raylib_cs.Color colour)
    {
        var font = _font.Font;
        var texture = font.Texture;
        var scale = fontSize / font.BaseSize;
        var spacing = FontAtlas.Spacing(fontSize);
        var padding = font.GlyphPadding;
        var whole = new Vector4(0f, 0f, 0f, -1f);
        var x = position.X;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = _font.GlyphIndex(rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value is not (' ' or '\t'))
            {
                var quad = new Rectangle(
                    x + ((glyph.OffsetX - padding) * scale),
                    position.Y + ((glyph.OffsetY - padding) * scale),
                    (rec.Width + (2f * padding)) * scale,
                    (rec.Height + (2f * padding)) * scale);
                var uv = new Rectangle(
                    (rec.X - padding) / texture.Width,
                    (rec.Y - padding) / texture.Height,
                    (rec.Width + (2f * padding)) / texture.Width,
                    (rec.Height + (2f * padding)) / texture.Height);
                _batch.Add(quad, uv, colour, default, whole, texture);
            }

            x += (glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale) + spacing;
        }
    }

    private IReadOnlyList<(string Line, Vector2 Position)> Placed(in UiDrawCommand command)
    {
        var text = command.Text!;
        var key = new TextLayoutKey(text, command.Rect, command.FontSize, command.Alignment, command.Wrap);
        if (!_placed.TryGetValue(key, out var placed) && !_placedLastFrame.Remove(key, out placed))
        {
            _font.Require(text);
            placed = TextLayout.Place(text, command.Rect, command.FontSize, command.Alignment, command.Wrap, _font);
        }

        _placed[key] = placed;
        return placed;
    }
}
