/*
 * Draws a DemoSnapshot with direct raylib calls, as the yardstick for the engine's renderer. The
 * constructor uploads the shaders, textures and models once and sets the uniforms that stay fixed,
 * so it needs an open window. DrawFrame then renders the scene into one texture, blurs it sideways
 * into a second, and blurs that downwards onto the window before drawing the canvas. Positions and
 * directions are mirrored in z on the way in, because raylib is right-handed and the snapshot's z
 * axis points the other way. Dispose releases what the constructor loaded and must run while the
 * window is still open.
 */
using System.Numerics;
using Raylib_cs;
using Tidefin.Content.Demo;
using EngineColor = Tidefin.Engine.Color;

namespace Tidefin.Bench.Scene;

/// <summary>
/// The demo scene drawn the plain way, for comparison: one model per object with no culling or merging,
/// the terrain as raylib's unindexed height map, the same look per pixel (texture, light, the projector's
/// caustics, fog), two full-screen passes through render textures and the canvas as rounded rectangles and text.
/// </summary>
internal sealed unsafe class BareRaylibScene : IDisposable
{
    /// <summary>
    /// Light is ambient plus diffuse, with the projector's caustics added only inside its clip
    /// volume, in front of it, and on surfaces facing up. The caustics fade towards the border: at
    /// 0.8 of the way out smoothstep gives 0.5, so half remains. Fog is 1 at the camera, which
    /// shows the lit colour, and falls towards 0 with distance, which shows the fog colour.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 projectorClip;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec4 projectorColor;
        uniform vec3 lightDirection;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 light = ambientColor + vec3(diffuse);
            vec3 ndc = projectorClip.xyz / projectorClip.w;
            if (projectorClip.w > 0.0 && abs(ndc.x) < 1.0 && abs(ndc.y) < 1.0 && ndc.z > 0.0 && ndc.z < 1.0)
            {
                float edge = 1.0 - smoothstep(0.6, 1.0, max(abs(ndc.x), abs(ndc.y)));
                light += texture(texture1, ndc.xy * 0.5 + 0.5).rgb * projectorColor.rgb * projectorColor.a * max(normal.y, 0.0) * edge;
            }
            vec3 lit = (texture(texture0, fragTexCoord) * colDiffuse).rgb * light;
            float fog = exp(-fogDensity * distance(fragPosition, cameraPosition));
            finalColor = vec4(mix(fogColor, lit, fog), 1.0);
        }
        """;

    /// <summary>
    /// Names such as vertexPosition, mvp, matModel and texture0 are the ones raylib looks up by
    /// itself when it loads a shader; renamed, they would no longer be filled in. projectorMatrix
    /// is this class's own and is set in the constructor.
    /// </summary>
    private const string LitVertex = """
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
            projectorClip = projectorMatrix * vec4(matModel * vec4(vertexPosition, 1.0));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Averages nine texels along one direction, each weighted 1/9. Dividing by the texture size
    /// turns the direction into a step of one texel: (1, 0) on a texture 1,280 wide moves 1/1280.
    /// </summary>
    private const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            vec2 step = direction / vec2(textureSize(texture0, 0));
            vec3 sum = vec3(0.0);
            for (int i = -4; i <= 4; i++)
            {
                sum += texture(texture0, fragTexCoord + float(i) * step).rgb / 9.0;
            }
            finalColor = vec4(sum, 1.0);
        }
        """;

    private readonly List<(Model Model, Matrix4x4 Transform)> _models = [];
    private readonly Raylib_cs.Shader _lit;
    private readonly Raylib_cs.Shader _blur;
    /// <summary>
    /// Two targets are needed because a pass must not read the texture it is drawing into.
    /// </summary>
    private readonly RenderTexture2D _first;
    private readonly RenderTexture2D _second;
    private readonly Font _font;
    private readonly Camera3D _camera;
    private readonly Texture2D _sand;
    private readonly Texture2D _caustics;

    /// <summary>Uploads the demo as the snapshot holds it; needs the window open.</summary>
    public BareRaylibScene(DemoSnapshot demo, int width, int height, int terrainCells)
    {
        _lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        // A null vertex shader selects raylib's default, which supplies fragTexCoord and
        // fragColor.
        _blur = Raylib.LoadShaderFromMemory(null, BlurFragment);
        _first = Raylib.LoadRenderTexture(width, height);
        _second = Raylib.LoadRenderTexture(width, height);
        _font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "Fonts", "Comfortaa-Bold.ttf"), 72, null, 0);
        _sand = Upload(DemoTextures.Sand());
        _caustics = Upload(DemoTextures.Caustics()[0]);
        var flip = Matrix4x4.CreateScale(1f, 1f, -1f);
        foreach (var visual in demo.Visuals)
        {
            var isTerrain = visual.Mesh.Name == "Terrain";
            // The terrain's own mesh is replaced by a generated height map; everything else is
            // uploaded as the snapshot holds it.
            var model = isTerrain ? HeightMap(terrainCells) : Raylib.LoadModelFromMesh(Upload(visual.Mesh));
            model.Materials[0].Shader = _lit;
            model.Materials[0].Maps[0].Color = ToRaylib(visual.Color);
            // raylib binds material map 1 to the sampler named texture1, where the lit shader
            // reads the caustics.
            model.Materials[0].Maps[1].Texture = _caustics;
            // Without the sand the material keeps raylib's white default texture, so the visual's
            // colour comes through unchanged.
            if (visual.Textured)
            {
                model.Materials[0].Maps[0].Texture = _sand;
            }

            // The height map starts at its corner, so it is centred by -120 on both axes before
            // the mirror. Numerics multiplies row vectors, so the left matrix applies first.
            var transform = isTerrain ? Matrix4x4.CreateTranslation(-120f, 0f, -120f) * flip : visual.World * flip;
            // Numerics keeps the translation in the last row and raylib expects it in the last
            // column, hence the transpose.
            _models.Add((model, Matrix4x4.Transpose(transform)));
        }

        var eye = Flip(demo.CameraPosition);
        _camera = new Camera3D(eye, eye + Flip(demo.CameraForward), Vector3.UnitY, 60f, CameraProjection.Perspective);
        Set("lightDirection", Flip(demo.LightDirection));
        Set("ambientColor", new Vector3(demo.Ambient.R, demo.Ambient.G, demo.Ambient.B));
        Set("fogColor", new Vector3(demo.Fog.R, demo.Fog.G, demo.Fog.B));
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "fogDensity"), demo.FogDensity, ShaderUniformDataType.Float);
        Set("cameraPosition", eye);
        // Shader positions are already mirrored, so the flip comes first to take them back to the
        // snapshot's space before its projector matrix applies.
        Raylib.SetShaderValueMatrix(_lit, Raylib.GetShaderLocation(_lit, "projectorMatrix"), Matrix4x4.Transpose(flip * demo.ProjectorWorldToClip));
        var tint = demo.ProjectorColor;
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "projectorColor"), new Vector4(tint.R, tint.G, tint.B, tint.A), ShaderUniformDataType.Vec4);
    }

    public void DrawFrame()
    {
        Raylib.BeginTextureMode(_first);
        Raylib.ClearBackground(ToRaylib(DemoScene.Water));
        Raylib.BeginMode3D(_camera);
        foreach (var (model, transform) in _models)
        {
            // The loop variable cannot be modified, so the pose goes on a copy of the struct; mesh
            // and material are still shared through its pointers.
            var placed = model;
            placed.Transform = transform;
            Raylib.DrawModel(placed, Vector3.Zero, 1f, Raylib_cs.Color.White);
        }

        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(_second);
        Pass(_first, new Vector2(1f, 0f));
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        // The second blur goes straight to the window, and the canvas follows it so that panels
        // and text stay sharp.
        Pass(_second, new Vector2(0f, 1f));
        Raylib.DrawRectangleRounded(new Rectangle(40, 40, 420, 150), 0.35f, 12, new Raylib_cs.Color(13, 31, 64, 200));
        Raylib.DrawTextEx(_font, "Tidefin", new Vector2(160, 60), 56, 1f, new Raylib_cs.Color(255, 214, 102, 255));
        Raylib.DrawTextEx(_font, "Rendering demo", new Vector2(150, 140), 20, 0.4f, Raylib_cs.Color.White);
        // Canvas positions are fixed pixels: this button spans x from 490 to 790, so its centre,
        // 640, is the middle of a window 1,280 wide.
        Raylib.DrawRectangleRounded(new Rectangle(490, 576, 300, 88), 1f, 16, new Raylib_cs.Color(250, 133, 102, 255));
        Raylib.DrawTextEx(_font, "Dive in", new Vector2(570, 600), 40, 0.8f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var (model, _) in _models)
        {
            // The shader and both textures are shared between models and released once below, so
            // each material is pointed back at raylib's defaults before its model is unloaded.
            model.Materials[0].Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            model.Materials[0].Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
            model.Materials[0].Maps[1].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
            Raylib.UnloadModel(model);
        }

        Raylib.UnloadRenderTexture(_first);
        Raylib.UnloadRenderTexture(_second);
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_blur);
        Raylib.UnloadFont(_font);
        Raylib.UnloadTexture(_sand);
        Raylib.UnloadTexture(_caustics);
    }

    private static Model HeightMap(int cells)
    {
        var image = Raylib.GenImageColor(cells + 1, cells + 1, Raylib_cs.Color.Black);
        for (var x = 0; x <= cells; x++)
        {
            for (var z = 0; z <= cells; z++)
            {
                // Pixels 0 to cells map to -120 to 120, which is why the image has one more pixel
                // than cells on each side.
                var height = DemoScene.FloorHeight((x * 240f / cells) - 120f, (z * 240f / cells) - 120f);
                // Heights from -3 to 3 become grey levels 0 to 255, and anything beyond is
                // clamped. A height of 0 gives 127.5, cut to 127; one level is 6/255, about 0.024
                // units.
                var level = (byte)Math.Clamp((height + 3f) / 6f * 255f, 0f, 255f);
                Raylib.ImageDrawPixel(ref image, x, z, new Raylib_cs.Color(level, level, level, (byte)255));
            }
        }

        // raylib uploads a generated mesh itself, so unlike Upload this needs no UploadMesh call.
        var mesh = Raylib.GenMeshHeightmap(image, new Vector3(240f, 6f, 240f));
        Raylib.UnloadImage(image);
        return Raylib.LoadModelFromMesh(mesh);
    }

    private static Raylib_cs.Mesh Upload(Tidefin.Engine.Mesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Indices.Length; i++)
        {
            // Indices are 16-bit here, so a mesh passed in may have at most 65,536 vertices; a
            // higher index would wrap round to a wrong vertex.
            indices[i] = (ushort)source.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Texture2D Upload(Tidefin.Engine.Texture source)
    {
        // The pixels stay pinned only while raylib copies them to the graphics card. The image
        // merely borrows the managed array, so it must not be passed to UnloadImage.
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Comes before the filter is set, because raylib picks the filter mode from the mipmap
            // count this writes into the texture.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Expects components from 0 to 1 and cuts fractions, so 0.5 becomes 127. Alpha is dropped and
    /// the result is always opaque.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(EngineColor c) => new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)255);

    private void Pass(RenderTexture2D source, Vector2 direction)
    {
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, Raylib.GetShaderLocation(_blur, "direction"), direction, ShaderUniformDataType.Vec2);
        // Render textures are stored bottom row first, and the negative height turns the picture
        // upright. It is drawn at its own size, so the targets must be as large as the window to
        // fill it.
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// A name the shader does not have gives location -1, and the value is then ignored without an
    /// error.
    /// </summary>
    private void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), value, ShaderUniformDataType.Vec3);
}
