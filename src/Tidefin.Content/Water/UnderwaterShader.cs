using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// The level camera's underwater filter: a narrow blur along "offsets" and a fade towards the depth colour that
/// grows towards the bottom of the picture. Each of the two passes carries half the fade and a light blur, so
/// the scene stays sharp enough to read. The blur reads twice, half a texel either side of the centre, where
/// the linear filter weighs the centre a half and each neighbour a quarter: three taps for the price of two.
/// </summary>
public static class UnderwaterShader
{
    public static readonly Shader Instance = new("Underwater", """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _DepthColor;
        uniform float _UnderwaterColorFade;
        uniform vec4 offsets;
        out vec4 finalColor;
        void main()
        {
            vec2 step = offsets.xy / vec2(textureSize(texture0, 0));
            vec3 sum = (texture(texture0, fragTexCoord + 0.5 * step).rgb + texture(texture0, fragTexCoord - 0.5 * step).rgb) * 0.5;
            float depth = clamp(1.0 - fragTexCoord.y, 0.0, 1.0);
            float fade = 0.5 * _UnderwaterColorFade * (0.6 + 0.8 * depth);
            finalColor = vec4(mix(sum, _DepthColor.rgb, fade), 1.0);
        }
        """)
    {
        ReadsBetweenTexels = true,
    };
}
