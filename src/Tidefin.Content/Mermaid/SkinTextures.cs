using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// One run's skin textures: each skin is painted the first time the menu, the skin selection or a level asks for
/// it, and that one texture is what all three show; the next run paints its own.
/// </summary>
public sealed class SkinTextures
{
    private readonly Dictionary<MermaidSkin, Texture> _painted = [];

    public static SkinTextures OfThisRun => GameEngine.Current.RunServices.Get(static _ => new SkinTextures());

    public Texture For(MermaidSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (!_painted.TryGetValue(skin, out var texture))
        {
            texture = skin.Paint();
            _painted.Add(skin, texture);
        }

        return texture;
    }
}
