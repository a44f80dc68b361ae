using System.Numerics;
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Draws a UI draw list: rounded, soft-edged rectangles and sprites through one shader, then text.</summary>
internal sealed class UiRenderer
{
    private readonly GpuShader _shader;
    private readonly GpuResources _resources;
    private readonly FontAtlas _font;

    // The layouts of the texts drawn this frame and the last: an unchanged text is not broken into lines and
    // measured again each frame, and a text gone for a frame is let go.
    private Dictionary<TextLayoutKey, IReadOnlyList<(string Line, Vector2 Position)>> _placed = [];
    private Dictionary<TextLayoutKey, IReadOnlyList<(string Line, Vector2 Position)>> _placedLastFrame = [];

    public UiRenderer(GpuShader shader, GpuResources resources, FontAtlas font)
    {
        _shader = shader;
        _resources = resources;
        _font = font;
    }

    public void BeginFrame(bool fontReloaded)
    {
        (_placedLastFrame, _placed) = (_placed, _placedLastFrame);
        _placed.Clear();
        if (fontReloaded)
        {
            _placedLastFrame.Clear();
        }
    }

    public void Draw(UiDrawList list, int screenHeight)
    {
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Rectangle:
                    DrawShape(command, screenHeight, null);
                    break;
                case UiDrawKind.Sprite when command.Sprite is { } sprite:
                    DrawShape(command, screenHeight, sprite);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    DrawText(command);
                    break;
            }
        }
    }

    private void DrawShape(in UiDrawCommand command, int screenHeight, Sprite? sprite)
    {
        var rect = command.Rect;
        Raylib.BeginShaderMode(_shader.Program);
        _shader.Set("rect", new Vector4(rect.X, rect.Y, rect.Width, rect.Height));
        _shader.Set("radius", command.CornerRadius);
        _shader.Set("softness", command.Softness);
        _shader.Set("screenHeight", (float)screenHeight);
        var tint = ColorConvert.ToRaylib(command.Color);
        if (sprite is null)
        {
            // The quad reaches past the rectangle by the soft edge so the fade is not cut off.
            var grow = (command.Softness / 2f) + 1f;
            Raylib.DrawRectangleRec(new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + (2f * grow), rect.Height + (2f * grow)), tint);
        }
        else
        {
            var texture = _resources.Texture(sprite.Texture);
            Raylib.DrawTexturePro(
                texture,
                new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height),
                new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
                Vector2.Zero,
                0f,
                tint);
        }

        Raylib.EndShaderMode();
    }

    private void DrawText(in UiDrawCommand command)
    {
        var colour = ColorConvert.ToRaylib(command.Color);
        var placed = Placed(command);
        for (var i = 0; i < placed.Count; i++)
        {
            var (line, position) = placed[i];
            Raylib.DrawTextEx(_font.Font, line, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), command.FontSize, FontAtlas.Spacing(command.FontSize), colour);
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
