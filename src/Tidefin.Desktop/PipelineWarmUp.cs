using System.Numerics;
using Raylib_cs;
using EngineShader = Tidefin.Engine.Shader;
using EngineTexture = Tidefin.Engine.Texture;

namespace Tidefin.Desktop;

/// <summary>
/// Gets the programs a scene draws with ready before the scene comes: software GL builds each program's
/// machine code for each texture and blend state at its first draw, and the first mipmapped texture costs
/// far more than the next. Each piece draws once into a small image of its own, one piece per frame, so a
/// loading screen keeps moving while it runs.
/// </summary>
internal sealed unsafe class PipelineWarmUp : IDisposable
{
    private const int Side = 16;

    private readonly ShaderLibrary _shaders;
    private readonly GpuResources _resources;
    private readonly IReadOnlyList<SceneProgram> _scenePrograms;
    private readonly Queue<Action> _pieces = new();
    private readonly EngineTexture _texture = EngineTexture.Solid(128, 128, 128, 128, 128);
    private RenderTexture2D _source;
    private RenderTexture2D _target;
    private Raylib_cs.Mesh _quad;
    private bool _made;

    public PipelineWarmUp(ShaderLibrary shaders, GpuResources resources, IReadOnlyList<SceneProgram> scenePrograms)
    {
        _shaders = shaders;
        _resources = resources;
        _scenePrograms = scenePrograms;
    }

    /// <summary>Pieces still to run.</summary>
    public int Pending => _pieces.Count;

    /// <summary>Queues the scene programs in every state they draw in, both copies, and each pass of the given image-step shaders.</summary>
    public void Ask(IReadOnlyList<EngineShader> imageShaders)
    {
        _pieces.Enqueue(() => _resources.Texture(_texture));
        foreach (var program in _scenePrograms)
        {
            foreach (var blended in (bool[])[false, true])
            {
                foreach (var textured in (bool[])[true, false])
                {
                    _pieces.Enqueue(() => DrawQuad(program, blended, textured));
                }
            }
        }

        foreach (var filter in (TextureFilter[])[TextureFilter.Point, TextureFilter.Bilinear])
        {
            _pieces.Enqueue(() => Copy(_shaders.Copy, filter));
            foreach (var shader in imageShaders)
            {
                for (var pass = 0; pass < shader.Passes.Count; pass++)
                {
                    var (s, p) = (shader, pass);
                    _pieces.Enqueue(() => Copy(_shaders.ForImagePass(s, p), filter));
                }
            }
        }
    }

    /// <summary>Runs the next piece, if any; call between the frame's begin and its first drawing.</summary>
    public void RunNext()
    {
        if (_pieces.TryDequeue(out var piece))
        {
            Make();
            piece();
        }
    }

    public void Dispose()
    {
        if (_made)
        {
            Raylib.UnloadRenderTexture(_source);
            Raylib.UnloadRenderTexture(_target);
            Raylib.UnloadMesh(_quad);
        }
    }

    private void Make()
    {
        if (_made)
        {
            return;
        }

        _made = true;
        _source = Raylib.LoadRenderTexture(Side, Side);
        _target = Raylib.LoadRenderTexture(Side, Side);
        _quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    private void DrawQuad(SceneProgram program, bool blended, bool textured)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 1f, 0.01f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        var texture = textured ? _resources.Texture(_texture) : GpuResources.White;
        ref var material = ref program.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        program.SetProjectorTexture(texture);
        if (blended)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        Raylib.DrawMesh(_quad, material, Matrix4x4.Identity);
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void Copy(GpuShader program, TextureFilter filter)
    {
        Raylib.SetTextureFilter(_source.Texture, filter);
        Raylib.BeginTextureMode(_target);
        Raylib.BeginShaderMode(program.Program);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_source.Texture, new Rectangle(0, 0, Side, -Side), new Rectangle(0, 0, Side, Side), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }
}
