using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>Where each part of the mermaid takes its colours on the one skin texture, as fractions of it.</summary>
public readonly record struct SkinRegion(float U0, float V0, float U1, float V1)
{
    public static readonly SkinRegion Skin = new(0f, 0f, 0.5f, 0.5f);
    public static readonly SkinRegion Hair = new(0.5f, 0f, 1f, 0.5f);
    public static readonly SkinRegion Top = new(0f, 0.5f, 0.25f, 1f);
    public static readonly SkinRegion Tail = new(0.25f, 0.5f, 0.75f, 1f);
    public static readonly SkinRegion Fin = new(0.75f, 0.5f, 1f, 1f);

    /// <summary>A texture coordinate of a part's own 0..1 square moved into this region, kept off its edges so mipmaps do not bleed.</summary>
    public Vector2 Map(Vector2 uv)
    {
        const float inset = 0.08f;
        var u = inset + (Math.Clamp(uv.X, 0f, 1f) * (1f - (2f * inset)));
        var v = inset + (Math.Clamp(uv.Y, 0f, 1f) * (1f - (2f * inset)));
        return new Vector2(U0 + ((U1 - U0) * u), V0 + ((V1 - V0) * v));
    }

    public bool Contains(float u, float v) => u >= U0 && u < U1 && v >= V0 && v < V1;
}
