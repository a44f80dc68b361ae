using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// What a thrust does to her, as the gauge shows it: the height where its lift, fading with height, meets the
/// water's pull and the dip of her drive, and where a height or a thrust sits on the gauge. The lowest share of
/// the gauge is the thrust still too weak to hold her off the sand; above it the gauge is a scale of heights.
/// </summary>
public static class ThrustScale
{
    /// <summary>The share of the gauge below the line where the thrust starts to hold her up.</summary>
    public const float FloatShare = 0.2f;

    /// <summary>The height at the top of the gauge, in metres.</summary>
    public const float TopHeight = 14f;

    /// <summary>
    /// The height the thrust settles her at, with her body turned as it is and the forward drive she has now; null
    /// while the thrust cannot hold her off the sand at all.
    /// </summary>
    public static float? SettleHeight(HelicopterController controller, float drive)
    {
        var body = controller.HelicopterModel;
        var up = body.Transform.Up.Y;
        var dip = drive * controller.ForwardForce * -body.Transform.Forward.Y;
        var hold = -Physics.Gravity.Y + dip;
        var lift = controller.EngineForce * up;
        return lift > hold ? controller.EffectiveHeight * (1f - (hold / lift)) : null;
    }

    /// <summary>Where on the gauge the thrust stands, from 0 at the bottom to 1 at the top.</summary>
    public static float ThrustShare(HelicopterController controller, float drive)
    {
        if (SettleHeight(controller, drive) is { } height)
        {
            return HeightShare(height);
        }

        var hold = -Physics.Gravity.Y + (drive * controller.ForwardForce * -controller.HelicopterModel.Transform.Forward.Y);
        return FloatShare * Math.Clamp(controller.EngineForce * controller.HelicopterModel.Transform.Up.Y / hold, 0f, 1f);
    }

    /// <summary>Where a height stands on the gauge.</summary>
    public static float HeightShare(float height) => FloatShare + ((1f - FloatShare) * Math.Clamp(height / TopHeight, 0f, 1f));

    /// <summary>The height a place on the gauge's scale of heights stands for.</summary>
    public static float HeightAt(float share) => (share - FloatShare) / (1f - FloatShare) * TopHeight;

    /// <summary>The forward stick as the controller takes it: only forward drives her.</summary>
    public static float Drive() => MathF.Max(0f, Input.OnScreen.GetAxis(InputAxes.Vertical));
}
