using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>Turns a ring of light slowly about the upright, so its opening faces every way in turn.</summary>
public sealed class Turn : Behaviour
{
    public float DegreesPerSecond { get; set; } = 14f;

    protected override void OnFrame() => Transform.LocalRotation = Rotations.FromEuler(0f, Time.GameTime * DegreesPerSecond, 0f);
}
