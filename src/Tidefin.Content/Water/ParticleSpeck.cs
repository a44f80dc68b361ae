using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>One speck of a particle pool: its object, where it drifts and how far through its life it is.</summary>
internal sealed class ParticleSpeck(Transform place)
{
    public Transform Place { get; } = place;

    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    public float Size { get; set; }

    public float Life { get; set; }

    public float Age { get; set; } = float.MaxValue;
}
