/*
 * Checks that ArtBatch gathers the diamonds' art into one mesh, holding a copy of the diamond part
 * for each piece within Reach of the viewer. The single test lays a block through LaidBlock, opens
 * Reach fully, then collects one diamond and finally closes Reach to zero, stepping the world
 * after each change because the batch is rebuilt by a frame. Its helpers work out the expected
 * count, positions and bounds from the scene itself rather than from the batch.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class ArtBatchTests
{
    private const float Near = 1e-4f;

    [Fact]
    public void Every_diamond_in_reach_is_drawn_in_the_one_batch_where_its_art_stands_and_a_collected_one_is_not()
    {
        using var world = TestGame.GameWithRun();
        var road = LaidBlock.LayOneInPlay(world);
        var batch = world.Scene.FindFirstActive<ArtBatch>()!;
        // The block is laid far ahead of the camera, past the fog.
        world.Do(() => batch.Reach = float.MaxValue);
        // Two frames: the hovers have turned and bobbed the art since it was placed.
        world.Step();
        var mesh = batch.GetComponent<MeshRenderer>()!.Mesh!;
        var part = GameAssets.Shared.Diamond.Solid;

        Assert.NotEmpty(road.DimondList);
        foreach (var diamond in road.DimondList)
        {
            // A diamond with a renderer of its own would be drawn twice.
            Assert.Null(diamond.GetComponentInChildren<MeshRenderer>());
            Assert.True(HasCopy(mesh, batch.Drawn, part, Solid(diamond)), $"{diamond.Transform.Position} is drawn where its art stands");
        }
        // The expected count takes in all active batched art in the scene, not just this block's
        // diamonds.
        Assert.Equal(InReach(world, batch), batch.Drawn);
        Assert.Equal(batch.Drawn * part.TriangleCount, mesh.DrawnTriangles);
        AssertBoundsHoldDrawn(mesh, batch.Drawn * part.VertexCount);

        var collected = road.DimondList[0];
        // Taken before the diamond is destroyed, while its art still has a transform to read.
        var spot = Solid(collected);
        world.Do(() => world.Runtime.Destroy(collected));
        world.Step();
        Assert.Equal(InReach(world, batch), batch.Drawn);
        Assert.False(HasCopy(mesh, batch.Drawn, part, spot), "a collected diamond is not drawn");

        // Past the fog's end none is drawn, and the room folded away draws nothing.
        world.Do(() => batch.Reach = 0f);
        world.Step();
        Assert.Equal(0, batch.Drawn);
        Assert.Equal(0, mesh.DrawnTriangles);
    }

    private static Matrix4x4 Solid(SceneObject diamond) =>
        diamond.FindChild(PickupTemplates.ArtName)!.FindChild(PickupTemplates.SolidName)!.Transform.LocalToWorld;

    /// <summary>
    /// Copies lie end to end in the mesh, so vertex i of copy k is at k * VertexCount + i; with 24
    /// vertices a part, copy 2 would start at 48. The copies may come in any order, but the
    /// vertices within one must keep the part's order.
    /// </summary>
    private static bool HasCopy(Mesh mesh, int drawn, Mesh part, Matrix4x4 world)
    {
        for (int k = 0; k < drawn; k++)
        {
            bool same = true;
            for (int i = 0; i < part.VertexCount && same; i++)
                same = Vector3.Distance(mesh.Positions[k * part.VertexCount + i], Vector3.Transform(part.Positions[i], world)) < Near;
            if (same) return true;
        }
        return false;
    }

    private static int InReach(TestGame world, ArtBatch batch)
    {
        var members = new List<BatchedArt>();
        world.Scene.FindAllActive(members);
        var eye = batch.Viewer!.Position;
        return members.Count(m => Vector3.Distance(m.Transform.Position, eye) <= batch.Reach);
    }

    private static void AssertBoundsHoldDrawn(Mesh mesh, int vertices)
    {
        var (min, max) = mesh.Bounds;
        for (int i = 0; i < vertices; i++)
        {
            var p = mesh.Positions[i];
            // The smaller of p and min equals min only if no coordinate of p lies below it; the
            // maximum works likewise.
            Assert.True(Vector3.Min(p, min) == min && Vector3.Max(p, max) == max, $"vertex {i} {p} outside {min}..{max}");
        }
    }
}
