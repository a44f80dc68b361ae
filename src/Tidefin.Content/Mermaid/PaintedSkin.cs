using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>A skin with the texture this run painted for it.</summary>
public sealed record PaintedSkin(MermaidSkin Skin, Texture Texture);
