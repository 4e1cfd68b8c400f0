namespace LaneLeap.Engine.Rendering;

/// <summary>What the host draws: every enabled renderer, camera and light of the runtime.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();

    /// <summary>The enabled camera with the highest depth, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (best is null || c.Depth > best.Depth) best = c;
            return best;
        }
    }
}
