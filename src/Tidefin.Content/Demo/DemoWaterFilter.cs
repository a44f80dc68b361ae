using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>The demo's image step: the level's underwater filter, a soft blur along x, then along y, each pass fading towards a deep blue.</summary>
public sealed class DemoWaterFilter : Behaviour
{
    private Material _material = null!;

    public Color DepthColor { get; set; } = new(0.086f, 0.216f, 0.714f);

    public float Fade { get; set; } = 0.06f;

    protected override void OnCreated() => _material = new Material(UnderwaterShader.Instance, "Demo water filter");

    protected override void OnRenderedImage(RenderImage source, RenderImage destination)
    {
        var temporary = Images.TakeTemporary(source.Width, source.Height);
        _material.SetColor("_DepthColor", DepthColor);
        _material.SetFloat("_UnderwaterColorFade", Fade);
        _material.SetVector("offsets", new Vector4(1f, 0f, 0f, 0f));
        Images.Copy(source, temporary, _material);
        _material.SetVector("offsets", new Vector4(0f, 1f, 0f, 0f));
        Images.Copy(temporary, destination, _material);
        Images.GiveBack(temporary);
    }
}
