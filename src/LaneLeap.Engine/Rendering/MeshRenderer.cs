using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Rendering;

/// <summary>Draws a mesh with a shared material at its object's transform while active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    /// <summary>A simpler mesh drawn instead while all of <see cref="Mesh"/> is farther from the camera than <see cref="FarDistance"/>.</summary>
    public Mesh? FarMesh { get; set; }
    public float FarDistance { get; set; }

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
