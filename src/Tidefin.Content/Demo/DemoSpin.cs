using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>Turns its object about the vertical axis and bobs it gently, so the demo moves.</summary>
public sealed class DemoSpin : Behaviour
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 60f;

    protected override void OnFirstFrame() => _home = Transform.Position;

    protected override void OnFrame()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        Transform.Position = _home + new Vector3(0f, 0.4f * MathF.Sin(Time.GameTime * 1.5f + _home.X), 0f);
    }
}
