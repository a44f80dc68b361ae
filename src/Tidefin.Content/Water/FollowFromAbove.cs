using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>Keeps its object at a fixed height over a target, for the caustic projector that lights the floor around her.</summary>
public sealed class FollowFromAbove : Behaviour
{
    public Transform? Target { get; set; }

    public float Height { get; set; } = 60f;

    /// <summary>Snaps to this grid, so the light pattern stays put on the floor instead of sliding with her.</summary>
    public float Grid { get; set; } = 4f;

    protected override void OnAfterFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        var at = Target.Position;
        Transform.Position = new Vector3(MathF.Round(at.X / Grid) * Grid, Height, MathF.Round(at.Z / Grid) * Grid);
    }
}
