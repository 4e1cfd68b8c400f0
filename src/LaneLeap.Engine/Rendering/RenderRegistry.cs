using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Rendering;

/// <summary>What the host draws: every enabled renderer, camera and light of the runtime. Components enrol themselves.</summary>
public sealed class RenderRegistry
{
    // Room for every renderer of a game scene with all its pooled copies out: a traffic car's renderers
    // taking the count past a doubling allocated 8 KB in the middle of a run.
    private readonly List<MeshRenderer> _renderers = new(4096);
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly Queue<Mesh> _preloads = new();
    private readonly Queue<Texture> _interfacePreloads = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>Diagnostic lines the host draws over the 3D view.</summary>
    public DebugLines DebugLines { get; } = new();

    /// <summary>The enabled camera with the highest depth, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
                if (best is null || c.Depth > best.Depth) best = c;
            return best;
        }
    }

    /// <summary>Asks the host to put a mesh on the GPU ahead of its first draw (during a loading screen), so that frame stays ordinary.</summary>
    public void Preload(Mesh mesh) => _preloads.Enqueue(mesh);

    /// <summary>The next mesh waiting for an upload; the host calls this between frames.</summary>
    public bool TryTakePreload(out Mesh mesh) => _preloads.TryDequeue(out mesh!);

    /// <summary>Asks the host to put an interface image on the GPU ahead of its first draw, as <see cref="Preload(Mesh)"/> does for meshes.</summary>
    public void PreloadInterface(Texture texture) => _interfacePreloads.Enqueue(texture);

    /// <summary>The next interface image waiting for an upload.</summary>
    public bool TryTakeInterfacePreload(out Texture texture) => _interfacePreloads.TryDequeue(out texture!);

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);
    // By reference: a burst's shards or a recycled block's pickups leave a list of hundreds in one frame.
    internal void Remove(MeshRenderer renderer) => ReferenceLists.RemoveSame(_renderers, renderer);
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => ReferenceLists.RemoveSame(_cameras, camera);
    internal void Add(DirectionalLight light) => _lights.Add(light);
    internal void Remove(DirectionalLight light) => ReferenceLists.RemoveSame(_lights, light);
}
