using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>Where each part of the mermaid takes its colours on the one skin texture, as fractions of it.</summary>
public readonly record struct SkinRegion(float U0, float V0, float U1, float V1)
{
    /// <summary>The body from the neck to the fin: skin, her top, then scales; round it one way, along it the other.</summary>
    public static readonly SkinRegion Body = new(0f, 0f, 0.5f, 1f);

    /// <summary>The head round its height, the face in the middle.</summary>
    public static readonly SkinRegion Head = new(0.5f, 0f, 1f, 0.5f);

    public static readonly SkinRegion Hair = new(0.5f, 0.5f, 0.75f, 1f);

    public static readonly SkinRegion Fin = new(0.75f, 0.5f, 1f, 0.8f);

    /// <summary>Her arms: skin with a bracelet.</summary>
    public static readonly SkinRegion Arm = new(0.75f, 0.8f, 0.875f, 1f);

    /// <summary>An eye from its back (hidden in the head) to the middle of its pupil.</summary>
    public static readonly SkinRegion Eye = new(0.875f, 0.8f, 1f, 1f);

    public static readonly IReadOnlyList<SkinRegion> All = [Body, Head, Hair, Fin, Arm, Eye];

    /// <summary>Kept off a region's edges, so mipmaps do not bleed one region into the next.</summary>
    private const float Inset = 0.06f;

    /// <summary>A texture coordinate of a part's own 0..1 square moved into this region.</summary>
    public Vector2 Map(Vector2 uv)
    {
        var u = Inset + (Math.Clamp(uv.X, 0f, 1f) * (1f - (2f * Inset)));
        var v = Inset + (Math.Clamp(uv.Y, 0f, 1f) * (1f - (2f * Inset)));
        return new Vector2(U0 + ((U1 - U0) * u), V0 + ((V1 - V0) * v));
    }

    /// <summary>The part's own coordinate at a point of the texture inside this region (edges held where the inset lies).</summary>
    public Vector2 Local(float u, float v) => new(
        Math.Clamp((((u - U0) / (U1 - U0)) - Inset) / (1f - (2f * Inset)), 0f, 1f),
        Math.Clamp((((v - V0) / (V1 - V0)) - Inset) / (1f - (2f * Inset)), 0f, 1f));

    public bool Contains(float u, float v) => u >= U0 && u < U1 && v >= V0 && v < V1;
}
