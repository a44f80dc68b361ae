using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>A behaviour whose every-frame moment does nothing, so only the engine's cost is measured.</summary>
public sealed class EmptyFrame : Behaviour
{
    public int Ticks { get; private set; }

    public void Tick() => Ticks++;

    protected override void OnFrame()
    {
    }
}
