/*
 * Makes one template per scenery block in the shared assets. Create pairs each block with a near
 * and a far balloon mesh and captures them in a factory; Build later turns that into a root
 * holding scaled art and a drifting balloon. Every renderer here goes through AddRenderer, which
 * sets the distances for its coarser levels.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.World;
using Tuning = LaneLeap.Game.Scene.SceneTuning.Scenery;

namespace LaneLeap.Game.Scene;

/// <summary>The scenery blocks that stand beside the road in slots along z, each with a drifting balloon.</summary>
public static class SceneryTemplates
{
    public static Template[] Create(WorldMaterials materials)
    {
        var assets = GameAssets.Shared;
        var templates = new Template[assets.SceneryBlocks.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var chunks = assets.SceneryBlocks[i];
            // Balloons repeat when there are fewer of them than blocks: with 3 balloons, block 4
            // gets balloon 1.
            var balloon = assets.Balloons[i % assets.Balloons.Count];
            var farBalloon = assets.FarBalloons[i % assets.FarBalloons.Count];
            // A copy for the factory to capture. The loop variable is shared by all the lambdas,
            // so capturing i itself would give each block the final count as its kind.
            int kind = i;
            templates[i] = new Template("Scenery" + i, () => Build(kind, chunks, balloon, farBalloon, materials));
        }
        return templates;
    }

    private static SceneObject Build(int kind, SceneryChunk[] chunks, Mesh balloon, Mesh farBalloon, WorldMaterials materials)
    {
        var root = new SceneObject("Scenery" + kind);
        var art = root.AddChild(new SceneObject("Art"));
        art.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        foreach (var chunk in chunks)
        {
            AddPieces(art, "Stretch", chunk.Near, chunk.NearPieces, materials.Art.Scenery, chunk.Far, chunk.Distant);
            if (chunk.Lamps is { } lamps) AddRenderer(art, "Lamps", lamps, materials.Art.Lamp);
        }

        var drift = root.AddChild(new SceneObject("Balloon"));
        // Even kinds put the balloon at negative x, odd kinds at positive x.
        float side = kind % 2 == 0 ? -1f : 1f;
        drift.Transform.LocalPosition = new Vector3(side * Tuning.BalloonSide, Tuning.BalloonHeight, Tuning.Spacing * 0.5f);
        drift.AddComponent<BallonRotate>().Speed = Tuning.BalloonSpeed;
        var model = drift.AddChild(new SceneObject("Model"));
        // Set off from its parent, so turning the parent about its upright axis carries the
        // balloon round a circle of this radius.
        model.Transform.LocalPosition = new Vector3(Tuning.BalloonCircle, 0f, 0f);
        model.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        AddRenderer(model, "Envelope", balloon, materials.Art.Painted, farBalloon);
        return root;
    }

    /// <summary>
    /// The near pieces of one stretch, each culled on its own but changing level with the whole
    /// stretch; the middle piece's renderer draws the whole stretch's far and distant levels, the sides' nothing.
    /// </summary>
    private static void AddPieces(SceneObject parent, string name, Mesh whole, Mesh[] pieces, Material material, Mesh far, Mesh distant)
    {
        // Index 0 alone carries the far and distant meshes, so the order of the pieces matters,
        // and an empty array would leave the stretch with no renderer at any level.
        for (int p = 0; p < pieces.Length; p++)
            AddRenderer(parent, name, pieces[p], material, p == 0 ? far : Nothing, p == 0 ? distant : null).DetailBounds = whole.Bounds;
    }

    /// <summary>
    /// An empty mesh, not null: the other pieces do have a far level, one without geometry, while
    /// lamps pass null and have no far mesh.
    /// </summary>
    private static readonly Mesh Nothing = new("nothing", [], [], [], []);

    private static MeshRenderer AddRenderer(SceneObject parent, string name, Mesh mesh, Material material, Mesh? far = null, Mesh? distant = null)
    {
        var renderer = parent.AddMeshChild(name, mesh, material);
        renderer.FarMesh = far;
        renderer.FarDistance = Tuning.FarDetailDistance;
        renderer.DistantMesh = distant;
        renderer.DistantDistance = Tuning.DistantDetailDistance;
        return renderer;
    }
}
