using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

/// <summary>An image step like the game's water filter: through a temporary image along x, then along y.</summary>
internal sealed class TwoPassStep : Behaviour
{
    private readonly Material _material = new(new Shader("Filter", "pass 0"));

    public bool Throw { get; set; }

    protected override void OnRenderedImage(RenderImage source, RenderImage destination)
    {
        var temporary = Images.TakeTemporary(source.Width, source.Height);
        _material.SetVector("offsets", new Vector4(1f, 0f, 0f, 0f));
        Images.Copy(source, temporary, _material);
        if (Throw)
        {
            throw new InvalidOperationException("filter broke");
        }

        _material.SetVector("offsets", new Vector4(0f, 1f, 0f, 0f));
        Images.Copy(temporary, destination, _material);
        Images.GiveBack(temporary);
    }
}
