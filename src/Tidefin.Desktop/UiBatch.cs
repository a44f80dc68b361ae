using System.Numerics;
using Raylib_cs;

namespace Tidefin.Desktop;

/// <summary>
/// The UI's quads gathered into one dynamic mesh and drawn together while they share a texture: each vertex
/// carries its shape (half size, corner radius, soft edge) and its offset from the shape's centre, so rounded
/// boxes, sprites and glyphs need no uniform of their own and no draw each.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    private const int Capacity = 4096;

    private Raylib_cs.Mesh _mesh;
    private Material _material;
    private int _quads;
    private Texture2D _texture;

    public UiBatch(GpuShader shader)
    {
        _mesh = new Raylib_cs.Mesh(Capacity * 4, Capacity * 2);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocTexCoords2();
        _mesh.AllocTangents();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var indices = _mesh.IndicesAs<ushort>();
        for (var quad = 0; quad < Capacity; quad++)
        {
            // Top left, bottom left, bottom right, top right: anticlockwise once y points up.
            var first = (ushort)(quad * 4);
            indices[(quad * 6) + 0] = first;
            indices[(quad * 6) + 1] = (ushort)(first + 1);
            indices[(quad * 6) + 2] = (ushort)(first + 2);
            indices[(quad * 6) + 3] = first;
            indices[(quad * 6) + 4] = (ushort)(first + 2);
            indices[(quad * 6) + 5] = (ushort)(first + 3);
        }

        Raylib.UploadMesh(ref _mesh, true);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Program;
        _texture = GpuResources.White;
    }

    /// <summary>Draws issued since the frame began, for the frame profiler.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    /// <summary>
    /// Adds one quad, in window pixels. <paramref name="shape"/> is the half width, half height, corner radius
    /// and soft edge of the rounded box the quad shows, about <paramref name="centre"/>; a negative soft edge
    /// shows the quad whole. Without a texture the quad takes its colour alone.
    /// </summary>
    public void Add(Rectangle quad, Rectangle uv, Raylib_cs.Color color, Vector2 centre, Vector4 shape, Texture2D? texture)
    {
        var wanted = texture ?? _texture;
        if (_quads == Capacity || (texture is { } t && t.Id != _texture.Id))
        {
            Flush();
            _texture = wanted;
        }

        var textured = new Vector3(texture is null ? 0f : 1f, 0f, 0f);
        var first = _quads * 4;
        Corner(first, new Vector2(quad.X, quad.Y), new Vector2(uv.X, uv.Y), color, centre, shape, textured);
        Corner(first + 1, new Vector2(quad.X, quad.Y + quad.Height), new Vector2(uv.X, uv.Y + uv.Height), color, centre, shape, textured);
        Corner(first + 2, new Vector2(quad.X + quad.Width, quad.Y + quad.Height), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color, centre, shape, textured);
        Corner(first + 3, new Vector2(quad.X + quad.Width, quad.Y), new Vector2(uv.X + uv.Width, uv.Y), color, centre, shape, textured);
        _quads++;
    }

    /// <summary>Draws what has been added, in order, over what is already there.</summary>
    public void Flush()
    {
        if (_quads == 0)
        {
            return;
        }

        // The normal carries the texture flag, the tangent the shape, the second uv the offset from the centre.
        var vertices = _quads * 4;
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexVertices, _mesh.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, _mesh.TexCoords, vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexNormals, _mesh.Normals, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTangents, _mesh.Tangents, vertices * sizeof(Vector4), 0);
        Raylib.UpdateMeshBuffer(_mesh, Raylib_cs.Mesh.VboIdIndexTexCoords2, _mesh.TexCoords2, vertices * sizeof(Vector2), 0);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _texture;
        var mesh = _mesh;
        mesh.TriangleCount = _quads * 2;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        DrawCalls++;
        _quads = 0;
    }

    public void Dispose()
    {
        // The shader and textures belong to others; keep raylib from unloading them with the material.
        _material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_mesh);
    }

    private void Corner(int index, Vector2 position, Vector2 uv, Raylib_cs.Color color, Vector2 centre, Vector4 shape, Vector3 textured)
    {
        ((Vector3*)_mesh.Vertices)[index] = new Vector3(position, 0f);
        ((Vector2*)_mesh.TexCoords)[index] = uv;
        ((Vector2*)_mesh.TexCoords2)[index] = position - centre;
        ((Vector4*)_mesh.Tangents)[index] = shape;
        ((Vector3*)_mesh.Normals)[index] = textured;
        _mesh.Colors[index * 4] = color.R;
        _mesh.Colors[(index * 4) + 1] = color.G;
        _mesh.Colors[(index * 4) + 2] = color.B;
        _mesh.Colors[(index * 4) + 3] = color.A;
    }
}
