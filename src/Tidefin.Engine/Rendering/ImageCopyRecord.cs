using System.Numerics;

namespace Tidefin.Engine;

/// <summary>One image copy the recording backend saw, with the material's values at that moment.</summary>
public sealed record ImageCopyRecord(
    RenderImage Source,
    RenderImage Destination,
    string? ShaderName,
    int Pass,
    IReadOnlyDictionary<string, Color> Colors,
    IReadOnlyDictionary<string, float> Floats,
    IReadOnlyDictionary<string, Vector4> Vectors);
