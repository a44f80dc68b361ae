using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The thrust gauge beside Rise and Dive: its gold fill rises while Rise is held and stays where it was left, its
/// top showing the height the thrust will settle her at; a white mark shows where she is now. Fill above the mark:
/// she is rising; below it: she is sinking; level with it: she holds her height.
/// </summary>
public sealed class ThrustGauge : Behaviour
{
    public HelicopterController Controller { get; set; } = null!;

    public UiLayout Fill { get; set; } = null!;

    public UiLayout Mark { get; set; } = null!;

    /// <summary>The length of the gauge's track in reference pixels.</summary>
    public float Track { get; set; }

    /// <summary>How high the fill stands, from 0 to 1, as drawn.</summary>
    public float FillShare { get; private set; }

    /// <summary>Where her mark stands, from 0 to 1, as drawn.</summary>
    public float MarkShare { get; private set; }

    protected override void OnAfterFrame()
    {
        if (Controller is null || !Exists(Controller))
        {
            return;
        }

        FillShare = ThrustScale.ThrustShare(Controller, ThrustScale.Drive());
        MarkShare = ThrustScale.HeightShare(Controller.HelicopterModel.Transform.Position.Y);
        Fill.Size = new Vector2(Fill.Size.X, FillShare * Track);
        Mark.Offset = new Vector2(0f, -MarkShare * Track);
    }
}
