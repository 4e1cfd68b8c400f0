using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Vehicle;

public class RoadLeavingTests
{
    [Theory]
    [InlineData(34)]
    [InlineData(36)]
    [InlineData(40)]
    public void Leaving_a_block_recycles_only_35_waypoints_past_the_recyclings_so_far_and_leaving_it_again_does_not(int waypoint)
    {
        using var world = TestGame.GameWithRun();
        var car = world.Manager<Carcuntroller>();
        // Put the car at that waypoint, so the block a recycling moves lies far behind it.
        var target = world.Do(() => Pathgeneration.Instance.waypointlist[waypoint]!.Position);
        car.Transform.Position = target + new Vector3(-0.07f, 0.02f, -0.6f);
        car.path = waypoint;
        world.StepPhysics(3);

        var road = world.Do(() =>
        {
            var block = world.Runtime.CreateObject("block");
            block.Tag = Tags.Road;
            block.AddComponent<Waypoint>();
            var box = block.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.3f);
            return block;
        });
        int baseline = car.Dispos; // moving the car left its first block, which may have recycled already
        int recyclings = baseline <= waypoint - Carcuntroller.RecycleLead ? 1 : 0;
        if (waypoint >= 40) Assert.Equal(1, recyclings); // the case that shows a second leave changes nothing
        LeaveOnce(world, car, road);
        Assert.True(road.GetComponent<Waypoint>()!.collided);
        Assert.Equal(recyclings, car.Dispos - baseline);
        LeaveOnce(world, car, road);
        Assert.Equal(recyclings, car.Dispos - baseline);
    }

    /// <summary>The volume is put round the car for a step, then lifted away: the car leaves it.</summary>
    private static void LeaveOnce(TestGame world, Carcuntroller car, SceneObject road)
    {
        road.Transform.Position = car.Transform.Position;
        world.StepPhysics(2);
        road.Transform.Position = car.Transform.Position + new Vector3(0f, 5f, 0f);
        world.StepPhysics(2);
    }
}
