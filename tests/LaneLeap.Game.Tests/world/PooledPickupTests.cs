using LaneLeap.Game.Core;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class PooledPickupTests
{
    [Fact]
    public void A_collected_diamond_handed_out_again_survives_the_recycling_of_its_first_block()
    {
        using var world = TestGame.GameWithRun();
        var road = world.Manager<Pathgeneration>();
        // Paused: the road is recycled by hand, far ahead of the car and camera.
        world.Do(() => world.Manager<Gamemanager>().Gamestart = false);
        world.Do(road.DoPoolingRoad);
        var first = road.temppath!.GetComponent<Waypoint>()!;
        var diamond = first.RuntimeDimondlist[0];

        world.Do(() => world.Runtime.Destroy(diamond)); // the car collects it
        world.Step();
        Assert.True(diamond == null);
        Assert.DoesNotContain(diamond, first.RuntimeDimondlist);
        Assert.DoesNotContain(diamond, road.DimondList);

        world.Do(road.DoPoolingRoad);
        var second = road.temppath!.GetComponent<Waypoint>()!;
        Assert.Contains(diamond, second.RuntimeDimondlist);
        // Recycle until the first block comes round again: the copy now belongs to the second.
        for (int i = 0; i < road.pathlist.Count - 1; i++) world.Do(road.DoPoolingRoad);
        world.Step();
        Assert.Same(first, road.temppath!.GetComponent<Waypoint>());
        Assert.True(diamond != null);
        Assert.Contains(diamond, second.RuntimeDimondlist);
    }
}
