using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>The caustics' frames, painted once a run: every scene with water shows the same frames, and painting them takes a noticeable moment.</summary>
internal sealed class WaterLookAssets
{
    public Texture[] CausticPattern { get; } = CausticFrames.Make(16, 128, WaterLook.CausticCells);
}
