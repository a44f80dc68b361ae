/*
 * Draws one camera view at a time through raylib, with three scene programs built on
 * ShaderLibrary's shaders and with meshes and textures from GpuResources. Draw sets the camera,
 * then the values shared by the whole view, then sorts the items and draws each with the program
 * its material selects. Positions, directions and matrices go through Mirror first, so they agree
 * on handedness. BeginFrame belongs before a frame's first view, because DrawCalls adds up over
 * the views that follow.
 */
using System.Numerics;
using Raylib_cs;
using Tidefin.Engine;
using EngineMaterial = Tidefin.Engine.Material;

namespace Tidefin.Desktop;

/// <summary>
/// Draws a camera's view: one fogged pass over the items, lit per pixel, lit per vertex or unlit as the
/// material's shader says, in <see cref="OrderedDraw"/>'s order. Opaque items draw with blending off
/// (software GL then never reads the target back); see-through ones follow, blended.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly GpuResources _resources;
    /// <summary>
    /// Scratch list kept between calls so its storage is reused; Draw empties it before filling it.
    /// </summary>
    private readonly List<OrderedDraw> _sorted = [];
    private readonly SceneProgram _lit;
    private readonly SceneProgram _litPerVertex;
    private readonly SceneProgram _unlit;

    public SceneRenderer(ShaderLibrary shaders, GpuResources resources)
    {
        _resources = resources;
        _lit = new SceneProgram(shaders.Lit);
        _litPerVertex = new SceneProgram(shaders.LitPerVertex);
        _unlit = new SceneProgram(shaders.Unlit);
    }

    /// <summary>The programs it draws with: lit, lit per vertex, unlit.</summary>
    public IReadOnlyList<SceneProgram> Programs => [_lit, _litPerVertex, _unlit];

    /// <summary>Items drawn since the frame began.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    public void Draw(RenderView view)
    {
        Raylib.ClearBackground(ColorConvert.ToRaylib(view.ClearColor));
        var eye = Mirror.Point(view.CameraPosition);
        var forward = Mirror.Point(Vector3.Transform(Vector3.UnitZ, view.CameraRotation));
        var up = Mirror.Point(Vector3.Transform(Vector3.UnitY, view.CameraRotation));
        var camera = new Camera3D(eye, eye + forward, up, view.FieldOfView, CameraProjection.Perspective);
        // The camera gives the view; the projection is replaced to honour the camera's own clip distances.
        Raylib.BeginMode3D(camera);
        // Must follow BeginMode3D, which loads a projection of its own. FieldOfView is in degrees
        // here, so 60 becomes about 1.047 radians.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathF.PI / 180f, view.AspectRatio, view.NearClip, view.FarClip));
        SetFrameUniforms(_lit.Program, view, eye);
        SetFrameUniforms(_litPerVertex.Program, view, eye);
        SetFrameUniforms(_unlit.Program, view, eye);
        SetProjector(_lit, view);
        SetProjector(_litPerVertex, view);

        _sorted.Clear();
        var items = view.Items;
        for (var i = 0; i < items.Count; i++)
        {
            _sorted.Add(OrderedDraw.Of(items[i], view.CameraPosition));
        }

        _sorted.Sort(OrderedDraw.Order);
        EngineMaterial? current = null;
        var drawCalls = 0;
        var blending = false;
        Rlgl.DisableColorBlend();
        foreach (var draw in _sorted)
        {
            var item = draw.Item;
            // Blending turns on once and stays on, which relies on the sort placing the opaque
            // items before the first see-through one.
            if (!blending && draw.SeeThrough)
            {
                blending = true;
                Rlgl.EnableColorBlend();
            }

            var program = ProgramFor(item.Material.Shader);
            // Properties are uploaded only when the material changes, so neighbours sharing one
            // cost a single upload. Starting from null makes the first item upload.
            if (!ReferenceEquals(item.Material, current))
            {
                current = item.Material;
                program.Program.SetProperties(current);
            }

            ref var material = ref program.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = _resources.Texture(item.Material.MainTexture);
            Raylib.DrawMesh(_resources.Mesh(item.Mesh), material, Mirror.Model(item.World));
            drawCalls++;
        }

        // If nothing was see-through, blending is still off here, so it is turned on again for
        // whatever draws after the view.
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        DrawCalls += drawCalls;
    }

    public void Dispose()
    {
        // Frees the three materials only: SceneProgram detaches the shared shaders first, and
        // ShaderLibrary disposes those.
        _lit.Dispose();
        _litPerVertex.Dispose();
        _unlit.Dispose();
    }

    /// <summary>
    /// A shader other than the two tested here draws with the lit program.
    /// </summary>
    private SceneProgram ProgramFor(Tidefin.Engine.Shader shader) =>
        shader == Tidefin.Engine.Shader.Unlit ? _unlit : shader == Tidefin.Engine.Shader.LitPerVertex ? _litPerVertex : _lit;

    private static void SetFrameUniforms(GpuShader program, RenderView view, Vector3 eye)
    {
        program.Set("lightDirection", Mirror.Point(view.LightDirection));
        program.SetRgb("lightColor", view.LightColor);
        program.SetRgb("ambientColor", view.AmbientColor);
        program.SetRgb("fogColor", view.FogColor);
        program.Set("fogDensity", view.FogDensity);
        program.Set("cameraPosition", eye);
    }

    private void SetProjector(SceneProgram lit, RenderView view)
    {
        var program = lit.Program;
        // Uniforms keep their values between draws, so a view without a projector has to switch it
        // off; white replaces the last projector's texture.
        if (view.Projector is not { } projector)
        {
            program.Set("projectorOn", 0);
            lit.SetProjectorTexture(GpuResources.White);
            return;
        }

        program.Set("projectorOn", 1);
        program.SetMatrix("projectorMatrix", Mirror.WorldToClip(projector.WorldToClip));
        program.Set("projectorDirection", Mirror.Point(projector.Transform.Forward));
        program.Set("projectorColor", projector.Material.Color);
        lit.SetProjectorTexture(_resources.Texture(projector.Material.GetTexture(Projector.TextureProperty)));
    }
}
