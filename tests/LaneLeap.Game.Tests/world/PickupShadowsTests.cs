using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PickupShadowsTests
{
    private const float Near = 1e-4f;

    [Fact]
    public void Every_pickup_on_the_road_has_a_shadow_on_the_road_under_it_and_a_collected_one_takes_its_shadow_away()
    {
        using var world = TestGame.GameWithRun();
        var road = world.Manager<Pathgeneration>();
        // Paused: blocks are laid by hand, and the fuel can's turn comes with the next one.
        world.Do(() => world.Manager<Gamemanager>().Gamestart = false);
        world.Do(() => road.fueal = Pathgeneration.FuelEvery - 1);
        world.Do(road.DoPoolingRoad);
        var block = road.temppath!;
        // A block laid far ahead waits inactive until the car comes near.
        world.Do(() => block.SetActive(true));
        world.Step();
        var end = block.Transform.GetChild(Pathgeneration.EndMarkerChild).Position;
        var shadows = world.Scene.FindFirstActive<PickupShadows>()!;
        var mesh = shadows.GetComponent<MeshRenderer>()!.Mesh!;
        // The block lies past the fog: shadows everywhere are written without a viewer.
        world.Do(() => shadows.Viewer = null);
        world.Step();

        // Power-ups and fuel ride on their block; diamonds have a holder of their own.
        var fuel = block.GetComponentInChildren<PickupShadow>();
        Assert.True(fuel is not null && fuel.CompareTag(Tags.Fual));
        var centres = Centres(mesh, shadows.Drawn);
        Assert.Contains(centres, c => Vector3.Distance(c, new Vector3(fuel!.Transform.Position.X, end.Y + ShadowTuning.Lift, end.Z)) < Near);
        Assert.NotEmpty(road.DimondList);
        AssertEveryDiamondHasItsShadow(road, centres);
        Assert.Equal(OnTheRoad(world), shadows.Count);
        Assert.Equal(shadows.Count, shadows.Drawn);
        Assert.Equal(shadows.Drawn * ShadowArt.SmallSegments * 3, mesh.DrawnTriangles);
        Assert.True(mesh.Bounds.Max.Y < end.Y + 0.01f, "the room left over lies on a drawn shadow");
        AssertBoundsHoldDrawn(mesh, shadows.Drawn);

        var collected = road.DimondList[0];
        var spot = collected.Transform.Position;
        world.Do(() => world.Runtime.Destroy(collected));
        world.Step();
        Assert.Equal(OnTheRoad(world), shadows.Count);
        Assert.Equal(shadows.Count, shadows.Drawn);
        Assert.DoesNotContain(Centres(mesh, shadows.Drawn), c => MathF.Abs(c.X - spot.X) < Near && MathF.Abs(c.Z - spot.Z) < Near);

        // Shadows are rewritten only when something moved: a block carried on takes its fuel can's shadow along.
        world.Do(() => block.Transform.Position += new Vector3(0f, 0f, 3f));
        world.Step();
        var can = fuel!.Transform.Position;
        Assert.Contains(Centres(mesh, shadows.Drawn), c => Vector3.Distance(c, new Vector3(can.X, end.Y + ShadowTuning.Lift, end.Z + 3f)) < Near);
        AssertBoundsHoldDrawn(mesh, shadows.Drawn);
    }

    [Fact]
    public void Only_the_shadows_the_camera_can_show_are_written_and_one_coming_into_view_is_written_at_once()
    {
        using var world = TestGame.GameWithRun();
        var road = LaidBlock.LayOneInPlay(world);
        var shadows = world.Scene.FindFirstActive<PickupShadows>()!;
        var mesh = shadows.GetComponent<MeshRenderer>()!.Mesh!;
        var eye = shadows.Viewer!.Transform.Position;
        world.Step();
        // The laid block's pickups lie past the fog's end: their shadows cost nothing.
        int beyond = 0;
        foreach (var diamond in road.DimondList)
            if (Vector3.Distance(diamond.Transform.Position, eye) > shadows.Reach + 1f) beyond++;
        Assert.True(beyond > 0, "the block lies past the fog");
        Assert.True(shadows.Drawn <= shadows.Count - beyond, $"{shadows.Drawn} of {shadows.Count} written, {beyond} past the fog");
        Assert.Equal(shadows.Drawn * ShadowArt.SmallSegments * 3, mesh.DrawnTriangles);

        // Nothing moved, yet the fog lifting brings them into view: written in that very frame.
        world.Do(() => shadows.Reach = float.MaxValue);
        world.Step();
        var centres = Centres(mesh, shadows.Drawn);
        AssertEveryDiamondHasItsShadow(road, centres);
        AssertBoundsHoldDrawn(mesh, shadows.Drawn);
    }

    /// <summary>Gone pickups all compare equal to each other: the batch must still tell them apart.</summary>
    [Fact]
    public void The_batch_tells_gone_pickups_apart()
    {
        using var world = TestGame.GameWithRun();
        var road = LaidBlock.LayOneInPlay(world);
        var shadows = world.Scene.FindFirstActive<PickupShadows>()!;
        var first = road.DimondList[0].GetComponent<PickupShadow>()!;
        var second = road.DimondList[1].GetComponent<PickupShadow>()!;
        world.Do(() => world.Runtime.Destroy(first));
        world.Do(() => world.Runtime.Destroy(second));
        world.Step();
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        int before = shadows.Count;

        // As if their last frame on the road had not ended yet: both are in the batch, then one leaves twice.
        shadows.Add(first);
        shadows.Add(second);
        Assert.Equal(before + 2, shadows.Count);
        shadows.Remove(second);
        shadows.Remove(second);
        Assert.Equal(before + 1, shadows.Count);
    }

    private static void AssertEveryDiamondHasItsShadow(Pathgeneration road, List<Vector3> centres)
    {
        foreach (var diamond in road.DimondList)
        {
            var at = diamond.Transform.Position;
            Assert.Contains(centres, c => Vector3.Distance(c, new Vector3(at.X, at.Y - PickupTuning.DiamondSpotHeight + ShadowTuning.Lift, at.Z)) < Near);
        }
    }

    // The bounds are worked out from the blobs, not from the vertices: culling must still see every drawn one.
    private static void AssertBoundsHoldDrawn(Mesh mesh, int count)
    {
        var (min, max) = mesh.Bounds;
        int perBlob = ShadowArt.SmallSegments * 2 + 1;
        for (int i = 0; i < count * perBlob; i++)
        {
            var p = mesh.Positions[i];
            Assert.True(Vector3.Min(p, min) == min && Vector3.Max(p, max) == max, $"vertex {i} {p} outside {min}..{max}");
        }
    }

    private static int OnTheRoad(TestGame world)
    {
        var pickups = new List<PickupShadow>();
        world.Scene.FindAllActive(pickups);
        return pickups.Count;
    }

    private static List<Vector3> Centres(Mesh mesh, int count)
    {
        int perBlob = ShadowArt.SmallSegments * 2 + 1;
        var centres = new List<Vector3>();
        for (int k = 0; k < count; k++) centres.Add(mesh.Positions[k * perBlob]);
        return centres;
    }
}
