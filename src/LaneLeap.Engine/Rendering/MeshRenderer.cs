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
    /// <summary>A coarser mesh still, drawn while all of <see cref="Mesh"/> is farther than <see cref="DistantDistance"/>.</summary>
    public Mesh? DistantMesh { get; set; }
    public float DistantDistance { get; set; }
    /// <summary>
    /// Bounds in the mesh's space whose distance picks the level, when not the mesh's own: pieces
    /// cut from one whole share the whole's, so they change level together as the whole did.
    /// </summary>
    public (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max)? DetailBounds { get; set; }

    /// <summary>Whether the mesh drawn depends on the distance.</summary>
    public bool HasLevels => FarMesh is not null || DistantMesh is not null;

    /// <summary>The mesh to draw when the nearest point of <paramref name="mesh"/>'s bounds lies this far from the camera.</summary>
    public Mesh DetailAt(Mesh mesh, float nearestDistance)
    {
        if (DistantMesh is { } distant && nearestDistance > DistantDistance) return distant;
        return FarMesh is { } far && nearestDistance > FarDistance ? far : mesh;
    }

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
