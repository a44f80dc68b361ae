using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Holds the guidance arrow beside her head on the side it points to: ahead of her when the goal is ahead, between
/// her and the camera when it is behind, to her left or right when it is there. Where it sits tells the way as
/// plainly as where it points; which way it points is the guidance's business.
/// </summary>
public sealed class ArrowAnchor : Behaviour
{
    /// <summary>How far from her head the arrow sits, and how high her head is above her centre.</summary>
    public const float Reach = 1.8f;

    public const float HeadHeight = 1.2f;

    public Transform? Target { get; set; }

    protected override void OnFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        // The way it pointed last frame; the guidance turns it again from here after this.
        var way = Transform.Forward with { Y = 0f };
        way = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
        Transform.Position = Target.Position + new Vector3(0f, HeadHeight, 0f) + (way * Reach);
    }
}
