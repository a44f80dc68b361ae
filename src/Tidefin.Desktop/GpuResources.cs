/*
 * Uploads engine meshes and textures to the GPU on demand and hands back raylib handles for them.
 * Mesh and Texture look up the engine object, compare the stored version with its current one,
 * upload or refresh when they differ, and stamp the entry with the current frame number. EndFrame
 * advances that number and sweeps out entries whose stamp has grown old, so fetch a handle anew
 * for each draw rather than keep it. The calls go to GL, so the window must still be open, for
 * Dispose too.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Tidefin.Engine.Mesh;
using EngineTexture = Tidefin.Engine.Texture;

namespace Tidefin.Desktop;

/// <summary>
/// GPU copies of meshes and textures, uploaded when first drawn and again when their version moves on.
/// Nothing tells the backend that a mesh or texture is gone, so a copy unused for a few seconds is freed.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>
    /// Age is counted in frames, but the sweep runs only on every 60th. A copy last drawn in frame
    /// 10 is 170 old at the sweep of frame 180 and stays, then 230 old at frame 240 and is freed.
    /// </summary>
    private const int UnusedFramesBeforeFree = 180;

    private readonly Dictionary<EngineMesh, (Raylib_cs.Mesh Gpu, int Version, long LastUsed)> _meshes = [];
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version, long LastUsed)> _textures = [];
    private readonly List<EngineMesh> _unusedMeshes = [];
    private readonly List<EngineTexture> _unusedTextures = [];
    private long _frame;

    /// <summary>
    /// Rlgl owns this texture. It is not entered in _textures, so neither the sweep nor Dispose
    /// unloads it.
    /// </summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Meshes and textures held on the GPU now.</summary>
    public int Count => _meshes.Count + _textures.Count;

    public Raylib_cs.Mesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var held) && held.Version == mesh.Version)
        {
            _meshes[mesh] = held with { LastUsed = _frame };
            return held.Gpu;
        }

        // An entry found here has an outdated version. The new data may have other vertex counts,
        // so the old buffers are freed and the mesh is built from scratch.
        if (_meshes.ContainsKey(mesh))
        {
            Raylib.UnloadMesh(held.Gpu);
        }

        var gpu = Upload(mesh);
        _meshes[mesh] = (gpu, mesh.Version, _frame);
        return gpu;
    }

    public Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        if (_textures.TryGetValue(texture, out var held))
        {
            if (held.Version != texture.Version)
            {
                // Refreshed in place under the same GL id, so the new pixels must fill the size
                // first uploaded. Only the base level is written, hence the mipmaps are made
                // again.
                Raylib.UpdateTexture(held.Gpu, texture.Pixels);
                Raylib.GenTextureMipmaps(ref held.Gpu);
            }

            _textures[texture] = (held.Gpu, texture.Version, _frame);
            return held.Gpu;
        }

        var gpu = Upload(texture);
        _textures[texture] = (gpu, texture.Version, _frame);
        return gpu;
    }

    /// <summary>Ends the frame; now and then frees copies nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        // Gathered into lists kept for the purpose, so the sweep allocates nothing.
        foreach (var (mesh, held) in _meshes)
        {
            if (_frame - held.LastUsed > UnusedFramesBeforeFree)
            {
                _unusedMeshes.Add(mesh);
            }
        }

        foreach (var mesh in _unusedMeshes)
        {
            Raylib.UnloadMesh(_meshes[mesh].Gpu);
            _meshes.Remove(mesh);
        }

        foreach (var (texture, held) in _textures)
        {
            if (_frame - held.LastUsed > UnusedFramesBeforeFree)
            {
                _unusedTextures.Add(texture);
            }
        }

        foreach (var texture in _unusedTextures)
        {
            Raylib.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }

        // Left filled, the lists would make the next sweep look up keys already removed, which
        // throws, and would keep the engine objects alive.
        _unusedMeshes.Clear();
        _unusedTextures.Clear();
    }

    public void Dispose()
    {
        foreach (var held in _meshes.Values)
        {
            Raylib.UnloadMesh(held.Gpu);
        }

        foreach (var held in _textures.Values)
        {
            Raylib.UnloadTexture(held.Gpu);
        }

        _meshes.Clear();
        _textures.Clear();
    }

    private static Raylib_cs.Mesh Upload(EngineMesh mesh)
    {
        // Raylib indexes with 16 bits; bigger meshes go up as plain triangles.
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        // Without indices each index becomes a vertex of its own: 70,000 vertices used by 300,000
        // indices go up as 300,000 vertices.
        var vertexCount = indexed ? mesh.VertexCount : mesh.Indices.Length;
        var gpu = new Raylib_cs.Mesh(vertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (indexed)
        {
            mesh.Positions.CopyTo(positions);
            mesh.Normals.CopyTo(normals);
            mesh.Uvs.CopyTo(uvs);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                // The cast loses nothing: with at most 65,535 vertices the highest valid index is
                // 65,534.
                indices[i] = (ushort)mesh.Indices[i];
            }
        }
        else
        {
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                var index = mesh.Indices[i];
                positions[i] = mesh.Positions[index];
                normals[i] = mesh.Normals[index];
                uvs[i] = mesh.Uvs[index];
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        // Raylib reads the pixels through a raw pointer, so the garbage collector must not move
        // the array until the upload returns. The image only borrows that memory and must not be
        // unloaded.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref gpu);
            // Bilinear within the nearest mipmap: half the texel reads of trilinear, which software GL feels.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
        finally
        {
            handle.Free();
        }
    }
}
