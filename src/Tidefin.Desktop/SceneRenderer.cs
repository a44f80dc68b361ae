using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tidefin.Engine;
using EngineMaterial = Tidefin.Engine.Material;

namespace Tidefin.Desktop;

/// <summary>Draws a camera's view: one lit, fogged pass over the items, grouped by material.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Comparison<DrawItem> ByMaterial = static (a, b) =>
        RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));

    private readonly ShaderLibrary _shaders;
    private readonly GpuResources _resources;
    private readonly List<DrawItem> _sorted = [];
    private Raylib_cs.Material _litMaterial;
    private Raylib_cs.Material _unlitMaterial;

    public SceneRenderer(ShaderLibrary shaders, GpuResources resources)
    {
        _shaders = shaders;
        _resources = resources;
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = shaders.Lit.Program;
        _unlitMaterial = Raylib.LoadMaterialDefault();
        _unlitMaterial.Shader = shaders.Unlit.Program;
    }

    public int DrawCallsLastFrame { get; private set; }

    public void Draw(RenderView view)
    {
        Raylib.ClearBackground(ColorConvert.ToRaylib(view.ClearColor));
        var eye = Mirror.Point(view.CameraPosition);
        var forward = Mirror.Point(Vector3.Transform(Vector3.UnitZ, view.CameraRotation));
        var up = Mirror.Point(Vector3.Transform(Vector3.UnitY, view.CameraRotation));
        var camera = new Camera3D(eye, eye + forward, up, view.FieldOfView, CameraProjection.Perspective);
        // The camera gives the view; the projection is replaced to honour the camera's own clip distances.
        Raylib.BeginMode3D(camera);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathF.PI / 180f, view.AspectRatio, view.NearClip, view.FarClip));
        SetFrameUniforms(_shaders.Lit, view, eye);
        SetFrameUniforms(_shaders.Unlit, view, eye);
        SetProjector(view);

        _sorted.Clear();
        _sorted.AddRange(view.Items);
        _sorted.Sort(ByMaterial);
        EngineMaterial? current = null;
        var drawCalls = 0;
        foreach (var item in _sorted)
        {
            var isUnlit = item.Material.Shader == Tidefin.Engine.Shader.Unlit;
            var program = isUnlit ? _shaders.Unlit : _shaders.Lit;
            if (!ReferenceEquals(item.Material, current))
            {
                current = item.Material;
                program.SetProperties(current);
            }

            ref var material = ref isUnlit ? ref _unlitMaterial : ref _litMaterial;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = _resources.Texture(item.Material.MainTexture);
            Raylib.DrawMesh(_resources.Mesh(item.Mesh), material, Mirror.Model(item.World));
            drawCalls++;
        }

        Raylib.EndMode3D();
        DrawCallsLastFrame = drawCalls;
    }

    public void Dispose()
    {
        // The shaders belong to the library; keep raylib from unloading them with the materials.
        _litMaterial.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _unlitMaterial.Shader = _litMaterial.Shader;
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = GpuResources.White;
        _unlitMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        Raylib.UnloadMaterial(_litMaterial);
        Raylib.UnloadMaterial(_unlitMaterial);
    }

    private static void SetFrameUniforms(GpuShader program, RenderView view, Vector3 eye)
    {
        program.Set("lightDirection", Mirror.Point(view.LightDirection));
        program.SetRgb("lightColor", view.LightColor);
        program.SetRgb("ambientColor", view.AmbientColor);
        program.SetRgb("fogColor", view.FogColor);
        program.Set("fogDensity", view.FogDensity);
        program.Set("cameraPosition", eye);
    }

    private void SetProjector(RenderView view)
    {
        var lit = _shaders.Lit;
        if (view.Projector is not { } projector)
        {
            lit.Set("projectorOn", 0);
            _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = GpuResources.White;
            return;
        }

        lit.Set("projectorOn", 1);
        lit.SetMatrix("projectorMatrix", Mirror.WorldToClip(projector.WorldToClip));
        lit.Set("projectorDirection", Mirror.Point(projector.Transform.Forward));
        lit.Set("projectorColor", projector.Material.Color);
        _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = _resources.Texture(projector.Material.GetTexture(Projector.TextureProperty));
    }
}
