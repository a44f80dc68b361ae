using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>Turns its object slowly about the vertical, as a display stand does.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 24f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
