using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>The joints of one mermaid model that her clips pose, each a pivot with its parts below it.</summary>
public sealed class MermaidRig
{
    public required Transform Root { get; init; }

    public required Transform Chest { get; init; }

    public required Transform Head { get; init; }

    public required Transform[] Hair { get; init; }

    public required Transform LeftArm { get; init; }

    public required Transform RightArm { get; init; }

    /// <summary>Tail segments from the hips back; the fin hangs from the last.</summary>
    public required Transform[] Tail { get; init; }

    public required Transform Fin { get; init; }

    /// <summary>The light between her hands while she casts a spell; scaled to nothing otherwise.</summary>
    public required Transform Glow { get; init; }
}
