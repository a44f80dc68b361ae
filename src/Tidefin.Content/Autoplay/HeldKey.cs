namespace Tidefin.Content.Autoplay;

/// <summary>
/// One key pair as a person's finger works it: the axis is -1, 0 or 1, and a press or a let-go stands for at
/// least <see cref="ShortestPress"/> before the finger can change it again.
/// </summary>
public sealed class HeldKey
{
    public const float ShortestPress = 0.15f;

    private float _since = float.NegativeInfinity;

    public float Value { get; private set; }

    /// <summary>Moves the finger towards the wanted value if the last change has stood long enough.</summary>
    public float Press(float wanted, float now)
    {
        var key = MathF.Sign(wanted);
        if (key != Value && now - _since >= ShortestPress)
        {
            Value = key;
            _since = now;
        }

        return Value;
    }
}
