using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Holds the guidance arrow beside her head on the side it points to: ahead of her when the goal is ahead, to her
/// left or right when it is there. Where it sits tells the way as plainly as where it points; which way it points
/// is the guidance's business. Wherever that would put it over her as the play camera sees her (the goal behind
/// her or under her), it stands aside instead, level with her and clear of her on the screen, on the side the goal
/// lies; where even that would cover her (the camera pressed close in a hull), it shrinks to half its size there
/// until it clears, still seen.
/// </summary>
public sealed class ArrowAnchor : Behaviour
{
    /// <summary>How far from her head the arrow sits, and how high her head is above her centre.</summary>
    public const float Reach = 1.8f;

    public const float HeadHeight = 1.2f;

    /// <summary>Her outline as the camera sees it, as a ball about her middle: where it sits over her centre and how wide.</summary>
    public const float MiddleHeight = 0.4f;

    public const float BodyRadius = 1.3f;

    /// <summary>The arrow's outline as a ball about its own middle.</summary>
    public const float ArrowRadius = 0.75f;

    /// <summary>The gap kept between the two outlines on screen, as a share of their widths.</summary>
    private const float Margin = 0.35f;

    public Transform? Target { get; set; }

    /// <summary>Its size while no place beside her clears her.</summary>
    public const float CrowdedScale = 0.5f;

    protected override void OnFrame()
    {
        if (Target is null || !Exists(Target.GameObject))
        {
            return;
        }

        // The way it pointed last frame; the guidance turns it again from here after this.
        var way = Transform.Forward with { Y = 0f };
        way = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
        var wanted = Target.Position + new Vector3(0f, HeadHeight, 0f) + (way * Reach);
        Transform.Position = GamePlayManager.Instance?.PlayerCam?.Transform is { } camera ? ClearOfHer(wanted, camera, Transform.Forward) : wanted;
    }

    /// <summary>The place, or, where the arrow there would cover her on screen, a place beside her that does not.</summary>
    private Vector3 ClearOfHer(Vector3 wanted, Transform camera, Vector3 pointing)
    {
        var middle = Target!.Position + new Vector3(0f, MiddleHeight, 0f);
        if (!Covers(camera, middle, wanted))
        {
            Shrink(false);
            return wanted;
        }

        var right = camera.Right with { Y = 0f };
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        var side = Vector3.Dot(pointing, right) < 0f ? -1f : 1f;
        var aside = middle + (right * (side * (BodyRadius + ArrowRadius) * (1f + Margin)));
        Shrink(Covers(camera, middle, aside));
        return aside;
    }

    private void Shrink(bool crowded) => Transform.LocalScale = new Vector3(crowded ? CrowdedScale : 1f);

    /// <summary>Whether the arrow at a place would overlap her outline as the camera sees both, with the margin.</summary>
    public static bool Covers(Transform camera, Vector3 middle, Vector3 arrow)
    {
        var toCamera = Quaternion.Inverse(camera.Rotation);
        var her = Vector3.Transform(middle - camera.Position, toCamera);
        var it = Vector3.Transform(arrow - camera.Position, toCamera);
        if (her.Z <= 0.1f || it.Z <= 0.1f)
        {
            return it.Z <= 0.1f && her.Z > 0.1f;
        }

        var across = MathF.Abs((it.X / it.Z) - (her.X / her.Z));
        var up = MathF.Abs((it.Y / it.Z) - (her.Y / her.Z));
        var reach = ((BodyRadius / her.Z) + (ArrowRadius / it.Z)) * (1f + Margin);
        return across < reach && up < reach;
    }
}
