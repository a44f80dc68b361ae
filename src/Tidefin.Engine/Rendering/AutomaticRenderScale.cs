namespace Tidefin.Engine;

/// <summary>
/// Follows the frame time with the 3D picture's resolution: once a second at most it looks at the frames since
/// its last decision and lowers the scale towards <see cref="RenderScale.Minimum"/> when their median ran over the
/// target, or raises it towards the ceiling when the median had plenty of room. Between the two bounds it keeps
/// the scale, so the picture does not pump.
/// </summary>
public sealed class AutomaticRenderScale
{
    /// <summary>Real seconds between two changes at least.</summary>
    public const double DecisionSeconds = 1.0;

    /// <summary>A median under this share of the target has room for a sharper picture.</summary>
    public const double RoomShare = 0.75;

    public const float StepUp = 0.05f;

    /// <summary>The most one decision lowers the scale; pixel work goes with its square.</summary>
    public const float LargestStepDown = 0.15f;

    private readonly double[] _frames = new double[1024];
    private int _count;
    private double _sinceDecision;

    private double _targetSeconds = DefaultTargetSeconds;

    /// <param name="ceiling">The sharpest scale it goes up to, and starts at.</param>
    public AutomaticRenderScale(float ceiling = RenderScale.Maximum)
    {
        Ceiling = Math.Clamp(ceiling, RenderScale.Minimum, RenderScale.Maximum);
        Scale = Ceiling;
    }

    /// <summary>The target with vsync off, or when the display's refresh rate is not known.</summary>
    public const double DefaultTargetSeconds = 1.0 / 60.0;

    /// <summary>The frame time to keep under: the display's refresh, or <see cref="DefaultTargetSeconds"/>.</summary>
    public double TargetSeconds
    {
        get => _targetSeconds;
        set => _targetSeconds = double.IsFinite(value) && value > 0 ? value : DefaultTargetSeconds;
    }

    public float Ceiling { get; }

    /// <summary>The scale to draw the next frame at.</summary>
    public float Scale { get; private set; }

    /// <summary>Takes one frame's real time and returns the scale for the next; allocates nothing.</summary>
    public float Add(double frameSeconds)
    {
        if (!double.IsFinite(frameSeconds) || frameSeconds < 0)
        {
            return Scale;
        }

        if (_count < _frames.Length)
        {
            _frames[_count++] = frameSeconds;
        }

        _sinceDecision += frameSeconds;
        if (_sinceDecision >= DecisionSeconds)
        {
            Decide();
        }

        return Scale;
    }

    private void Decide()
    {
        var frames = _frames.AsSpan(0, _count);
        frames.Sort();
        var median = frames[frames.Length / 2];
        _count = 0;
        _sinceDecision = 0;
        if (median > TargetSeconds)
        {
            // Pixel work goes with the square of the scale: aim at the target, but step down by a bounded amount.
            var aimed = Scale * (float)Math.Sqrt(TargetSeconds / median);
            Scale = Math.Max(RenderScale.Minimum, Math.Max(aimed, Scale - LargestStepDown));
        }
        else if (median < TargetSeconds * RoomShare)
        {
            Scale = Math.Min(Ceiling, Scale + StepUp);
        }
    }
}
