using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Scene;

/// <summary>The scenery blocks that stand beside the road in slots along z.</summary>
public static class SceneryTemplates
{
    public static Template[] Create(WorldMaterials materials)
    {
        var meshes = new[] { Trees(1), Trees(2), Trees(3) };
        var templates = new Template[meshes.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            var mesh = meshes[i];
            templates[i] = new Template("Scenery" + i, () =>
            {
                var root = new SceneObject(mesh.Name);
                var renderer = root.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = materials.Scenery;
                return root;
            });
        }
        return templates;
    }

    private static Mesh Trees(int seed)
    {
        var random = new Random(seed);
        var mb = new MeshBuilder();
        for (int n = 0; n < 10; n++)
        {
            float side = n % 2 == 0 ? -1f : 1f;
            float x = side * (0.7f + (float)random.NextDouble() * 6f);
            float z = (float)random.NextDouble() * SceneTuning.Scenery.Spacing;
            float h = 0.5f + (float)random.NextDouble() * 0.6f;
            mb.Cylinder(new Vector3(x, h * 0.2f, z), Vector3.UnitY, 0.04f, h * 0.4f, 5, Color.FromHex("#7A5230"), Color.FromHex("#7A5230"));
            mb.Cone(new Vector3(x, h * 0.3f, z), h * 0.3f, h, 6, Color.FromHex("#3E9B4F"));
        }
        return mb.Build("trees " + seed);
    }
}
