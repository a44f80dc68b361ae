namespace Tidefin.Desktop;

/// <summary>GLSL 330 programs of the built-in shaders. Positions reaching them are already mirrored into GL's right-handed space.</summary>
internal static class ShaderSources
{
    public const string SceneVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Light and ambient, the projector's texture where it falls, then exponential fog by distance.</summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 _Color;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        uniform int projectorOn;
        uniform mat4 projectorMatrix;
        uniform vec3 projectorDirection;
        uniform vec4 projectorColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color;
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 light = ambientColor + lightColor * diffuse;
            if (projectorOn == 1)
            {
                vec4 clip = projectorMatrix * vec4(fragPosition, 1.0);
                vec3 ndc = clip.xyz / clip.w;
                float facing = max(dot(normal, -projectorDirection), 0.0);
                if (clip.w > 0.0 && abs(ndc.x) < 1.0 && abs(ndc.y) < 1.0 && ndc.z > 0.0 && ndc.z < 1.0)
                {
                    vec2 uv = ndc.xy * 0.5 + 0.5;
                    float edge = 1.0 - smoothstep(0.6, 1.0, max(abs(ndc.x), abs(ndc.y)));
                    light += texture(texture1, uv).rgb * projectorColor.rgb * projectorColor.a * facing * edge;
                }
            }
            vec3 lit = albedo.rgb * light;
            float fog = exp(-fogDensity * distance(fragPosition, cameraPosition));
            finalColor = vec4(mix(fogColor, lit, fog), albedo.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color;
            float fog = exp(-fogDensity * distance(fragPosition, cameraPosition));
            finalColor = vec4(mix(fogColor, albedo.rgb, fog), albedo.a);
        }
        """;

    /// <summary>The vertex program of every image pass and of the UI: raylib's 2D batch.</summary>
    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * _Color * fragColor;
        }
        """;

    /// <summary>
    /// A rounded rectangle by its signed distance, with a soft edge for shadows and an optional texture:
    /// one quad per widget, smooth at any scale.
    /// </summary>
    public const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 rect;
        uniform float radius;
        uniform float softness;
        uniform float screenHeight;
        out vec4 finalColor;
        void main()
        {
            vec2 pixel = vec2(gl_FragCoord.x, screenHeight - gl_FragCoord.y);
            vec2 halfSize = rect.zw * 0.5;
            vec2 centre = rect.xy + halfSize;
            float r = min(radius, min(halfSize.x, halfSize.y));
            vec2 q = abs(pixel - centre) - halfSize + vec2(r);
            float distanceOut = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            float edge = max(softness, 1.0);
            float coverage = clamp(0.5 - distanceOut / edge, 0.0, 1.0);
            vec4 colour = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(colour.rgb, colour.a * coverage);
        }
        """;
}
