using System.Numerics;

namespace Tidefin.Engine;

/// <summary>One mesh to draw with a material at a world pose (engine coordinates).</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World);
