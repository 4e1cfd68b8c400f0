using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = LaneLeap.Engine.Rendering.Mesh;
using EngineTexture = LaneLeap.Engine.Rendering.Texture;
using RlMesh = Raylib_cs.Mesh;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes and textures, uploaded once per instance and again when the
/// instance's version changes (a mesh that kept its size is rewritten in place). Copies unused for a while are released, so a game that builds
/// meshes as it goes does not fill the GPU; everything left is released on shutdown.
/// </summary>
internal sealed class GpuCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineMesh, GpuEntry<RlMesh>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, GpuEntry<Texture2D>> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, GpuEntry<Texture2D>> _interfaceTextures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _staleMeshes = new();
    private readonly List<EngineTexture> _staleTextures = new();
    private long _frame;

    public int MeshCount => _meshes.Count;
    public int TextureCount => _textures.Count + _interfaceTextures.Count;

    public RlMesh Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version != mesh.Version && MeshUpload.SameSize(mesh, entry.Resource))
            {
                MeshUpload.Refresh(mesh, entry.Resource);
                entry.Version = mesh.Version;
            }
            if (entry.Version == mesh.Version)
            {
                entry.LastUsed = _frame;
                return entry.Resource;
            }
            UnloadMesh(entry.Resource);
            _meshes.Remove(mesh);
        }
        var uploaded = MeshUpload.Upload(mesh);
        _meshes[mesh] = new GpuEntry<RlMesh>(uploaded, mesh.Version, _frame);
        return uploaded;
    }

    /// <summary>A world texture: repeats, so road and wall textures can tile.</summary>
    public Texture2D Get(EngineTexture texture) => Get(_textures, texture, TextureWrap.Repeat);

    /// <summary>An interface texture: clamped, so an image's edges do not bleed in from the opposite side.</summary>
    public Texture2D GetForInterface(EngineTexture texture) => Get(_interfaceTextures, texture, TextureWrap.Clamp);

    private Texture2D Get(Dictionary<EngineTexture, GpuEntry<Texture2D>> cache, EngineTexture texture, TextureWrap wrap)
    {
        if (cache.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                entry.LastUsed = _frame;
                return entry.Resource;
            }
            UnloadTexture(entry.Resource);
            cache.Remove(texture);
        }
        var uploaded = TextureUpload.Upload(texture, mipmaps: true);
        SetTextureWrap(uploaded, wrap);
        cache[texture] = new GpuEntry<Texture2D>(uploaded, texture.Version, _frame);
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
        long cutoff = _frame - EvictAfterFrames;
        foreach (var pair in _meshes)
            if (pair.Value.LastUsed < cutoff) _staleMeshes.Add(pair.Key);
        foreach (var mesh in _staleMeshes)
        {
            UnloadMesh(_meshes[mesh].Resource);
            _meshes.Remove(mesh);
        }
        _staleMeshes.Clear();
        EvictStale(_textures, cutoff);
        EvictStale(_interfaceTextures, cutoff);
    }

    private void EvictStale(Dictionary<EngineTexture, GpuEntry<Texture2D>> cache, long cutoff)
    {
        foreach (var pair in cache)
            if (pair.Value.LastUsed < cutoff) _staleTextures.Add(pair.Key);
        foreach (var texture in _staleTextures)
        {
            UnloadTexture(cache[texture].Resource);
            cache.Remove(texture);
        }
        _staleTextures.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) UnloadMesh(entry.Resource);
        foreach (var entry in _textures.Values) UnloadTexture(entry.Resource);
        foreach (var entry in _interfaceTextures.Values) UnloadTexture(entry.Resource);
        _meshes.Clear();
        _textures.Clear();
        _interfaceTextures.Clear();
    }
}
