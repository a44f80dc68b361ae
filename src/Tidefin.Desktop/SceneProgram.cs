using Raylib_cs;

namespace Tidefin.Desktop;

/// <summary>One scene program and the raylib material that carries it and its textures into each draw.</summary>
internal sealed unsafe class SceneProgram : IDisposable
{
    private Raylib_cs.Material _material;

    public SceneProgram(GpuShader program)
    {
        Program = program;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = program.Program;
    }

    public GpuShader Program { get; }

    public ref Raylib_cs.Material Material => ref _material;

    /// <summary>The texture the projector casts, bound as the second texture.</summary>
    public void SetProjectorTexture(Texture2D texture) => _material.Maps[(int)MaterialMapIndex.Metalness].Texture = texture;

    public void Dispose()
    {
        // The program and textures belong to others; keep raylib from unloading them with the material.
        _material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = GpuResources.White;
        Raylib.UnloadMaterial(_material);
    }
}
