using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// One cross-section of a lofted tube: an ellipse about <paramref name="Centre"/> with its half sizes along
/// <paramref name="Side"/> and <paramref name="Up"/>, the texture row it takes and the bones that move it.
/// </summary>
public readonly record struct LoftRing(Vector3 Centre, Vector3 Side, Vector3 Up, float HalfWidth, float HalfHeight, float V, BoneWeights Bones);
