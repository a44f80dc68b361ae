/*
 * Owns the compiled GPU programs that the renderers borrow. The five built-in ones compile in the
 * constructor, so the GL context must exist by then; image passes compile on the first
 * ForImagePass call and are cached. Borrowers must stop using the programs before Dispose.
 */
using Raylib_cs;
using EngineShader = Tidefin.Engine.Shader;

namespace Tidefin.Desktop;

/// <summary>
/// Compiles each shader's programs when first used: the built-in ones from their own sources, content's
/// image-step shaders pass by pass. A pass that fails to compile falls back to the plain copy, logged once.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>
    /// Keyed by shader and pass index. A pass that failed is stored as Copy, so it is not compiled
    /// again on each request.
    /// </summary>
    private readonly Dictionary<(EngineShader, int), GpuShader> _passes = [];
    /// <summary>
    /// Shader and pass pairs already warned about, so a fault met every frame is logged once.
    /// </summary>
    private readonly HashSet<(EngineShader, int)> _reported = [];

    public ShaderLibrary()
    {
        Lit = Compile(ShaderSources.SceneVertex, ShaderSources.LitFragment);
        LitPerVertex = Compile(ShaderSources.LitPerVertexVertex, ShaderSources.LitPerVertexFragment);
        Unlit = Compile(ShaderSources.SceneVertex, ShaderSources.UnlitFragment);
        Copy = Compile(ShaderSources.FlatVertex, ShaderSources.CopyFragment);
        Ui = Compile(ShaderSources.UiVertex, ShaderSources.UiFragment);
    }

    public GpuShader Lit { get; }

    public GpuShader LitPerVertex { get; }

    public GpuShader Unlit { get; }

    public GpuShader Copy { get; }

    public GpuShader Ui { get; }

    /// <summary>The program of one pass of an image-step shader.</summary>
    public GpuShader ForImagePass(EngineShader? shader, int pass)
    {
        if (shader is null || shader.Passes.Count == 0)
        {
            return Copy;
        }

        if (pass < 0 || pass >= shader.Passes.Count)
        {
            Report(shader, pass, $"Shader '{shader.Name}' has no pass {pass}; the image is copied unchanged.");
            return Copy;
        }

        if (!_passes.TryGetValue((shader, pass), out var program))
        {
            var compiled = Raylib.LoadShaderFromMemory(ShaderSources.FlatVertex, shader.Passes[pass]);
            // When compilation fails raylib can hand back its default shader, which counts as
            // valid, so the id is compared as well.
            if (Raylib.IsShaderValid(compiled) && compiled.Id != Rlgl.GetShaderIdDefault())
            {
                program = new GpuShader(compiled);
            }
            else
            {
                Report(shader, pass, $"Shader '{shader.Name}' pass {pass} did not compile; the image is copied unchanged.");
                program = Copy;
            }

            _passes.Add((shader, pass), program);
        }

        return program;
    }

    public void Dispose()
    {
        // Failed passes share the Copy instance, which is skipped here and disposed once below
        // with the built-in programs.
        foreach (var program in _passes.Values.Distinct())
        {
            if (program != Copy)
            {
                program.Dispose();
            }
        }

        Lit.Dispose();
        LitPerVertex.Dispose();
        Unlit.Dispose();
        Copy.Dispose();
        Ui.Dispose();
    }

    private static GpuShader Compile(string vertex, string fragment) => new(Raylib.LoadShaderFromMemory(vertex, fragment));

    private void Report(EngineShader shader, int pass, string text)
    {
        if (_reported.Add((shader, pass)))
        {
            Tidefin.Engine.Log.Warning(text);
        }
    }
}
