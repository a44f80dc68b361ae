using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The line of one lock of hair at rest in the model's space: from its root on the head it falls back onto her
/// back and runs along it a little above the skin, fanning out towards her shoulders.
/// </summary>
/// <param name="Spread">Where the lock sits across her head, -1 (left) to 1 (right).</param>
public readonly record struct HairPath(Vector3 Start, float Spread, float Length)
{
    private const float Clearance = 0.022f;

    /// <summary>A point at a share of the lock's length from its root.</summary>
    public Vector3 At(float share)
    {
        var z = Start.Z - (Length * share);
        var reach = (0.9f * MermaidLayout.HalfWidth[z]) + 0.02f;
        var x = Math.Clamp(Start.X * (1f + (1.3f * share)), -reach, reach);
        var onBack = MermaidLayout.BackAt(z, x) + Clearance;
        var fall = Math.Clamp(share / 0.35f, 0f, 1f);
        fall = fall * fall * (3f - (2f * fall));
        return new Vector3(x, Start.Y + ((onBack - Start.Y) * fall), z);
    }
}
