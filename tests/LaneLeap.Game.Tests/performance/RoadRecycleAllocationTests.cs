using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Performance;

public class RoadRecycleAllocationTests
{
    // The pool's fuel cans: one on each of these blocks, and one more laid while the oldest is still there.
    private const int FueledBlocks = PickupTuning.PooledPickupsEach - 1;

    [Fact]
    public void Recycling_blocks_that_still_carry_their_pickup_and_diamonds_allocates_nothing()
    {
        using var world = TestGame.GameWithRun();
        var road = world.Manager<Pathgeneration>();
        // Paused, so the car collects nothing: every block keeps its pickup and diamonds until its next recycling,
        // and each recycling lays new ones before the old ones go at the end of its frame.
        world.Do(() => world.Manager<Gamemanager>().Gamestart = false);
        int blocks = road.pathlist.Count;
        RecycleEveryBlock(world, road, blocks);

        long allocated = RecycleEveryBlock(world, road, blocks);

        Assert.Equal(0, allocated);
        for (int i = 0; i < FueledBlocks; i++)
            Assert.True(road.pathlist[i].Children.Count > Pathgeneration.PickupChild, $"{road.pathlist[i].Name} carries no pickup");
        Assert.Equal(blocks * road.pathlist[0].GetComponent<Waypoint>()!.Dimongenerateratio, road.DimondList.Count);
    }

    /// <summary>
    /// One pass round the road, a frame after each recycling; the first blocks of a pass are laid with
    /// a fuel can. Returns the bytes the recyclings allocated.
    /// </summary>
    private static long RecycleEveryBlock(TestGame world, Pathgeneration road, int blocks)
    {
        long allocated = 0;
        for (int i = 0; i < blocks; i++)
        {
            // The counter is set so that this laying's count places fuel, or nothing.
            road.fueal = i < FueledBlocks ? Pathgeneration.FuelEvery - 1 : 1;
            var meter = AllocationMeter.Start();
            using (world.Runtime.MakeCurrent()) road.DoPoolingRoad();
            allocated += meter.Bytes;
            world.Runtime.Tick(world.Rate.FrameSeconds);
        }
        return allocated;
    }
}
