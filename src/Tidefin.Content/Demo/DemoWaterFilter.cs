using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>The demo's image step: a soft blur along x, then along y, each pass fading towards a deep blue.</summary>
public sealed class DemoWaterFilter : Behaviour
{
    public static readonly Shader FilterShader = new("Demo water filter", """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _DepthColor;
        uniform float _UnderwaterColorFade;
        uniform vec4 offsets;
        out vec4 finalColor;
        void main()
        {
            vec2 step = offsets.xy / vec2(textureSize(texture0, 0));
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.4;
            sum += texture(texture0, fragTexCoord + step).rgb * 0.2;
            sum += texture(texture0, fragTexCoord - step).rgb * 0.2;
            sum += texture(texture0, fragTexCoord + 2.0 * step).rgb * 0.1;
            sum += texture(texture0, fragTexCoord - 2.0 * step).rgb * 0.1;
            float depth = clamp(1.0 - fragTexCoord.y, 0.0, 1.0);
            vec3 faded = mix(sum, _DepthColor.rgb, _UnderwaterColorFade * (0.5 + 0.5 * depth));
            finalColor = vec4(faded, 1.0);
        }
        """);

    private Material _material = null!;

    public Color DepthColor { get; set; } = new(0.086f, 0.216f, 0.714f);

    public float Fade { get; set; } = 0.06f;

    protected override void OnCreated() => _material = new Material(FilterShader, "Demo water filter");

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
