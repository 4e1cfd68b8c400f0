/*
 * Looks up a mesh or texture by object identity and hands back its GPU copy, uploading on a miss
 * or when the version differs. Each lookup stamps the entry with the current frame number, and
 * EndFrame advances that number and periodically sweeps out entries with old stamps. Calls need
 * the window's GL context, so Dispose has to run before the window closes.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = LaneLeap.Engine.Rendering.Mesh;
using EngineTexture = LaneLeap.Engine.Rendering.Texture;
using RlMesh = Raylib_cs.Mesh;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes and textures, uploaded once per instance and again when the
/// instance's version changes. Copies unused for a while are released, so a game that builds
/// meshes as it goes does not fill the GPU; everything left is released on shutdown.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    /// <summary>
    /// Keys compare by reference, so two meshes with equal contents get separate copies; an entry
    /// also keeps its engine mesh alive until removed.
    /// </summary>
    private readonly Dictionary<EngineMesh, GpuEntry<RlMesh>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, GpuEntry<Texture2D>> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _staleMeshes = new();
    private readonly List<EngineTexture> _staleTextures = new();
    private long _frame;

    public int MeshCount => _meshes.Count;
    public int TextureCount => _textures.Count;

    public RlMesh Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                entry.LastUsed = _frame;
                return entry.Resource;
            }
            // The old copy is freed here, so a handle returned by an earlier call must not be kept
            // across a version change. Removing the entry before uploading means a failed upload
            // leaves none pointing at freed memory.
            UnloadMesh(entry.Resource);
            _meshes.Remove(mesh);
        }
        var uploaded = MeshUpload.Upload(mesh);
        _meshes[mesh] = new GpuEntry<RlMesh>(uploaded, mesh.Version, _frame);
        return uploaded;
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                entry.LastUsed = _frame;
                return entry.Resource;
            }
            UnloadTexture(entry.Resource);
            _textures.Remove(texture);
        }
        var uploaded = TextureUpload.Upload(texture, mipmaps: true);
        _textures[texture] = new GpuEntry<Texture2D>(uploaded, texture.Version, _frame);
        return uploaded;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        EvictStale();
    }

    private void EvictStale()
    {
        // Sweeps run every 600 drawn frames: at frame 1200 the cutoff is 600, so an entry last
        // used at 599 goes, while one used at 600 stays until the sweep at 1800.
        long cutoff = _frame - EvictAfterFrames;
        foreach (var pair in _meshes)
            if (pair.Value.LastUsed < cutoff) _staleMeshes.Add(pair.Key);
        foreach (var mesh in _staleMeshes)
        {
            UnloadMesh(_meshes[mesh].Resource);
            _meshes.Remove(mesh);
        }
        // The list is reused between sweeps; a leftover key would make the next sweep's lookup
        // throw.
        _staleMeshes.Clear();
        foreach (var pair in _textures)
            if (pair.Value.LastUsed < cutoff) _staleTextures.Add(pair.Key);
        foreach (var texture in _staleTextures)
        {
            UnloadTexture(_textures[texture].Resource);
            _textures.Remove(texture);
        }
        _staleTextures.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) UnloadMesh(entry.Resource);
        foreach (var entry in _textures.Values) UnloadTexture(entry.Resource);
        _meshes.Clear();
        _textures.Clear();
    }
}
