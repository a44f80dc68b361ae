/*
 * Holds the GLSL text that ShaderLibrary compiles in pairs: SceneVertex with LitFragment or
 * UnlitFragment, the two LitPerVertex sources together, FlatVertex with CopyFragment or an image
 * pass, and UiVertex with UiFragment. Within a pair, each input a fragment program reads must
 * match a vertex output in name and type. Vertex attributes, mvp, matModel, matNormal and texture0
 * use the names raylib looks up by default, while names such as fogDensity and projectorMatrix are
 * set by SceneRenderer as strings, so a rename has to be made on both sides.
 */
namespace Tidefin.Desktop;

/// <summary>GLSL 330 programs of the built-in shaders. Positions reaching them are already mirrored into GL's right-handed space.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Shared by the lit and unlit programs. Raylib fills mvp, matModel and matNormal for each mesh
    /// drawn. The position goes through matModel with w = 1, so translation applies; the normal
    /// goes through matNormal with w = 0, so it only turns and scales, and is then brought back to
    /// unit length. fragPosition is in mirrored world space, the same space as cameraPosition,
    /// which the fog distance depends on, and projectorMatrix therefore has to start from world
    /// space, not model space. UnlitFragment does not read projectorClip, so the projector matrix
    /// has no effect there.
    /// </summary>
    public const string SceneVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 projectorMatrix;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 projectorClip;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Clip space is linear across a triangle, so the projector's divide can wait for the fragment.
            projectorClip = projectorMatrix * vec4(fragPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Light and ambient, the projector's texture where it falls, then exponential fog by distance.</summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 projectorClip;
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
                vec3 ndc = projectorClip.xyz / projectorClip.w;
                float facing = max(dot(normal, -projectorDirection), 0.0);
                if (projectorClip.w > 0.0 && abs(ndc.x) < 1.0 && abs(ndc.y) < 1.0 && ndc.z > 0.0 && ndc.z < 1.0)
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

    /// <summary>
    /// Light, how squarely the surface faces the projector, and fog worked out at the corners and blended
    /// across each triangle; only the texture and the projector's pattern are read per pixel.
    /// </summary>
    public const string LitPerVertexVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 projectorMatrix;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        uniform vec3 projectorDirection;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out float fragFacing;
        out float fragFog;
        out vec4 projectorClip;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            fragLight = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            fragFacing = max(dot(normal, -projectorDirection), 0.0);
            fragFog = exp(-fogDensity * distance(position, cameraPosition));
            projectorClip = projectorMatrix * vec4(position, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Adds the projector's pattern to the light blended from the corners, then applies fog. The w
    /// test rejects points behind the projector, whose divided coordinates could still land inside
    /// the square, and depth counts only between 0 and 1, not GL's usual -1 to 1. The pattern fades
    /// over the outer 40 percent: at ndc (0.8, 0) uv is (0.9, 0.5) and smoothstep gives 0.5, so
    /// edge is 0.5. LitFragment repeats this test and fade, so change both together or the two
    /// materials will show the projector differently.
    /// </summary>
    public const string LitPerVertexFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in float fragFacing;
        in float fragFog;
        in vec4 projectorClip;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 _Color;
        uniform vec3 fogColor;
        uniform int projectorOn;
        uniform vec4 projectorColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * _Color;
            vec3 light = fragLight;
            if (projectorOn == 1)
            {
                vec3 ndc = projectorClip.xyz / projectorClip.w;
                if (projectorClip.w > 0.0 && abs(ndc.x) < 1.0 && abs(ndc.y) < 1.0 && ndc.z > 0.0 && ndc.z < 1.0)
                {
                    vec2 uv = ndc.xy * 0.5 + 0.5;
                    float edge = 1.0 - smoothstep(0.6, 1.0, max(abs(ndc.x), abs(ndc.y)));
                    light += texture(texture1, uv).rgb * projectorColor.rgb * projectorColor.a * fragFacing * edge;
                }
            }
            finalColor = vec4(mix(fogColor, albedo.rgb * light, fragFog), albedo.a);
        }
        """;

    /// <summary>
    /// Texture times _Color with no light or projector, but still fogged, so unlit items fade into
    /// the distance along with lit ones. The fog value is the share of the surface colour that
    /// remains: with density 0.05 at distance 20 it is exp(-1), about 0.37, leaving 37 percent
    /// surface and 63 percent fogColor. Density 0 gives 1 and leaves the colour as it is. Fog
    /// changes only the colour; alpha stays that of the albedo, so a see-through item remains as
    /// see-through at any distance. The distance is measured from the eye, not along the view
    /// direction.
    /// </summary>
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

    /// <summary>The vertex program of every image pass: raylib's 2D batch.</summary>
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

    /// <summary>
    /// Multiplies the texel by _Color and by the tint of the 2D draw call, alpha included. The
    /// image comes through unchanged only when both are white: a texel of 0.8 with _Color 0.5 and a
    /// white tint gives 0.4. GL starts uniforms at zero, so until _Color is set the result is
    /// transparent black. ShaderLibrary hands this program out for a missing shader, a pass out of
    /// range or a pass that did not compile, so it must keep working with FlatVertex and with no
    /// uniforms beyond these.
    /// </summary>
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

    /// <summary>The UI batch's vertices: window pixels, with each quad's shape and the offset from its centre.</summary>
    public const string UiVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragOffset;
        flat out vec4 fragShape;
        flat out float fragTextured;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragOffset = vertexTexCoord2;
            fragShape = vertexTangent;
            fragTextured = vertexNormal.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A rounded box by its signed distance (half size, corner radius, soft edge for shadows), smooth at any
    /// scale, optionally textured; a negative soft edge shows the quad whole, as glyphs want.
    /// </summary>
    public const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragOffset;
        flat in vec4 fragShape;
        flat in float fragTextured;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = fragColor;
            if (fragTextured > 0.5)
            {
                colour *= texture(texture0, fragTexCoord);
            }
            if (fragShape.w >= 0.0)
            {
                vec2 halfSize = fragShape.xy;
                float r = min(fragShape.z, min(halfSize.x, halfSize.y));
                vec2 q = abs(fragOffset) - halfSize + vec2(r);
                float distanceOut = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
                colour.a *= clamp(0.5 - distanceOut / max(fragShape.w, 1.0), 0.0, 1.0);
            }
            finalColor = colour;
        }
        """;
}
