using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>Breathes its object's scale in and out, so goals are told by motion as well as by their gold.</summary>
public sealed class Pulse : Behaviour
{
    private Vector3 _rest;

    public float Amount { get; set; } = 0.12f;

    public float Speed { get; set; } = 3f;

    protected override void OnFirstFrame() => _rest = Transform.LocalScale;

    protected override void OnFrame() => Transform.LocalScale = _rest * (1f + (Amount * MathF.Sin(Time.GameTime * Speed)));
}
