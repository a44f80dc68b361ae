using Tidefin.Engine;

namespace Tidefin.Content.Water;

/// <summary>
/// The level camera's underwater filter: a narrow five-tap blur along "offsets" and a fade towards the depth
/// colour that grows towards the bottom of the picture. Each of the two passes carries half the fade and a
/// light blur, so the scene stays sharp enough to read.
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
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.5;
            sum += texture(texture0, fragTexCoord + step).rgb * 0.18;
            sum += texture(texture0, fragTexCoord - step).rgb * 0.18;
            sum += texture(texture0, fragTexCoord + 2.0 * step).rgb * 0.07;
            sum += texture(texture0, fragTexCoord - 2.0 * step).rgb * 0.07;
            float depth = clamp(1.0 - fragTexCoord.y, 0.0, 1.0);
            float fade = 0.5 * _UnderwaterColorFade * (0.6 + 0.8 * depth);
            finalColor = vec4(mix(sum, _DepthColor.rgb, fade), 1.0);
        }
        """);
}
