using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>An image step whose shader or pass is wrong, as content may get it wrong.</summary>
internal sealed class FaultyStep : Behaviour
{
    public Material Material { get; set; } = null!;

    public int Pass { get; set; }

    protected override void OnRenderedImage(RenderImage source, RenderImage destination) =>
        Images.Copy(source, destination, Material, Pass);
}
