using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>Drains the air bar with the countdown and turns bar and figures coral once little air is left.</summary>
public sealed class AirGauge : Behaviour
{
    /// <summary>Seconds of air under which the readout warns.</summary>
    public const float LowAir = 15f;

    public TimerScript Timer { get; set; } = null!;

    public float Full { get; set; }

    public UiLayout Fill { get; set; } = null!;

    public UiImage FillImage { get; set; } = null!;

    public UiText Text { get; set; } = null!;

    /// <summary>The bar's length when full, in reference pixels.</summary>
    public float Length { get; set; }

    protected override void OnAfterFrame()
    {
        var left = Math.Clamp(Timer.TargetTime / Full, 0f, 1f);
        Fill.Size = new Vector2(left * Length, Fill.Size.Y);
        var colour = Timer.TargetTime < LowAir ? Palette.Coral : Palette.LightTeal;
        FillImage.Color = colour;
        Text.Color = colour;
    }
}
