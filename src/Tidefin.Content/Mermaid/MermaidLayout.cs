using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Her proportions in the model's own units, lying along +z (head forward, back up): the body's cross-sections
/// from the neck to the root of the fin, where her joints sit, and where the painted lines fall along the body.
/// </summary>
public static class MermaidLayout
{
    /// <summary>Where the body's tube begins (inside the head) and ends (inside the fin).</summary>
    public const float BodyTop = 1f;
    public const float BodyBottom = -1.28f;

    /// <summary>Where skin gives way to scales, on average round the hips.</summary>
    public const float ScaleLine = 0.13f;

    /// <summary>The middle of her top, across the chest.</summary>
    public const float TopLine = 0.645f;

    /// <summary>The head's tilt back from the line of her body, so she looks ahead while she lies along it.</summary>
    public const float HeadPitch = 28f;

    public static readonly Vector3 Hips = new(0f, 0f, 0.1f);
    public static readonly Vector3 Waist = new(0f, 0.005f, 0.3f);
    public static readonly Vector3 Chest = new(0f, 0.01f, 0.52f);
    public static readonly Vector3 Neck = new(0f, 0.035f, 0.79f);
    public static readonly Vector3 Head = new(0f, 0.065f, 0.97f);
    public static readonly Vector3 Shoulder = new(0.17f, 0.035f, 0.745f);
    public static readonly Vector3 Elbow = new(0.228f, -0.01f, 0.47f);
    public static readonly Vector3 Wrist = new(0.245f, -0.045f, 0.21f);
    public static readonly Vector3 Fingertips = new(0.248f, -0.062f, 0.06f);

    /// <summary>The tail's joints from the hips back; the fin hangs from the last point.</summary>
    public static readonly float[] TailJoints = [0f, -0.226f, -0.452f, -0.679f, -0.887f, -1.079f];
    public const float FinJoint = -1.235f;

    private static readonly float[] Keys = [-1.28f, -1.18f, -1f, -0.78f, -0.52f, -0.26f, -0.035f, 0.1f, 0.22f, 0.34f, 0.44f, 0.54f, 0.64f, 0.72f, 0.77f, 0.82f, 0.88f, 0.94f, 1f];

    /// <summary>Half the body's width at a point along it.</summary>
    public static readonly Curve HalfWidth = new(Keys, [0.036f, 0.043f, 0.064f, 0.092f, 0.122f, 0.152f, 0.172f, 0.175f, 0.148f, 0.128f, 0.138f, 0.155f, 0.172f, 0.18f, 0.16f, 0.085f, 0.054f, 0.051f, 0.05f]);

    /// <summary>Half the body's depth, back to belly.</summary>
    public static readonly Curve HalfHeight = new(Keys, [0.028f, 0.034f, 0.048f, 0.066f, 0.085f, 0.1f, 0.11f, 0.11f, 0.095f, 0.085f, 0.09f, 0.098f, 0.104f, 0.098f, 0.085f, 0.068f, 0.054f, 0.051f, 0.05f]);

    /// <summary>How far the middle of the cross-section lies above the line of her joints.</summary>
    public static readonly Curve Lift = new(Keys, [0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.015f, 0.025f, 0.035f, 0.042f, 0.05f, 0.058f]);

    /// <summary>The body's texture row at a point along it: 0 at the neck, 1 at the fin.</summary>
    public static float BodyV(float z) => (BodyTop - z) / (BodyTop - BodyBottom);

    public static float BodyZ(float v) => BodyTop - (v * (BodyTop - BodyBottom));

    /// <summary>Height of her back's surface above the joints' line at a point along her and a distance off her middle.</summary>
    public static float BackAt(float z, float x)
    {
        var across = Math.Clamp(x / HalfWidth[z], -0.95f, 0.95f);
        return Lift[z] + (HalfHeight[z] * MathF.Sqrt(1f - (across * across)));
    }
}
