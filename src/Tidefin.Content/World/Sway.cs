using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>Rocks a plant about its base in the current, each one a little out of step with its neighbours.</summary>
public sealed class Sway : Behaviour
{
    private Quaternion _rest;

    public float Degrees { get; set; } = 8f;

    public float Speed { get; set; } = 0.9f;

    public float Phase { get; set; }

    protected override void OnFirstFrame() => _rest = Transform.LocalRotation;

    protected override void OnFrame()
    {
        var t = (Time.GameTime * Speed) + Phase;
        var tilt = Rotations.FromEuler(Degrees * 0.5f * MathF.Sin(t * 0.7f), 0f, Degrees * MathF.Sin(t));
        Transform.LocalRotation = _rest * tilt;
    }
}
