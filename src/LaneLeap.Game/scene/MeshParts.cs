using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.Scene;

/// <summary>The one way every template hangs a mesh on an object: a renderer with its mesh and shared material.</summary>
public static class MeshParts
{
    /// <summary>Adds a renderer to <paramref name="obj"/> itself.</summary>
    public static MeshRenderer AddMesh(this SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Adds a child named <paramref name="name"/> that draws <paramref name="mesh"/>.</summary>
    public static MeshRenderer AddMeshChild(this SceneObject parent, string name, Mesh mesh, Material material) =>
        parent.AddChild(new SceneObject(name)).AddMesh(mesh, material);
}
